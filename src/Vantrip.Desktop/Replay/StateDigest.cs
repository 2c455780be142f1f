using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Scenes;

namespace Vantrip.Desktop.Replay;

/// <summary>
/// A 64-bit fingerprint of a running game's state: the frame and clock, then every loaded scene (the kept-across-
/// loads one first) and every object in it depth first, with its name, whether it is on, and its local position
/// and rotation. Two runs that agree on it agree on where everything is; any drift shows within a frame or two.
/// </summary>
public static class StateDigest
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(GameRuntime runtime)
    {
        ulong h = Offset;
        h = Mix(h, (ulong)runtime.Time.frameCount);
        h = Mix(h, (ulong)BitConverter.DoubleToInt64Bits(runtime.Time.timeAsDouble));
        SceneSystem scenes = runtime.Scenes;
        var roots = new List<GameObject>();
        h = Scene(h, scenes.DontDestroyScene, roots);
        for (int i = 0; i < scenes.sceneCount; i++) h = Scene(h, scenes.GetSceneAt(i), roots);
        return h;
    }

    private static ulong Scene(ulong h, Scene scene, List<GameObject> roots)
    {
        h = Text(h, scene.name);
        roots.Clear();
        scene.GetRootGameObjects(roots);
        foreach (GameObject root in roots) h = Object(h, root);
        return h;
    }

    private static ulong Object(ulong h, GameObject go)
    {
        if (go.IsDestroyed) return h;
        h = Text(h, go.name);
        h = Mix(h, go.activeSelf ? 1UL : 0UL);
        Transform t = go.transform;
        Vector3 p = t.localPosition;
        Quaternion q = t.localRotation;
        h = Mix(h, Bits(p.X)); h = Mix(h, Bits(p.Y)); h = Mix(h, Bits(p.Z));
        h = Mix(h, Bits(q.X)); h = Mix(h, Bits(q.Y)); h = Mix(h, Bits(q.Z)); h = Mix(h, Bits(q.W));
        for (int i = 0; i < t.childCount; i++) h = Object(h, t.GetChild(i).gameObject);
        return h;
    }

    private static ulong Bits(float f) => (uint)BitConverter.SingleToInt32Bits(f);

    private static ulong Text(ulong h, string? s)
    {
        if (s is null) return Mix(h, 0xFFFF);
        foreach (char c in s) h = Mix(h, c);
        return Mix(h, (ulong)s.Length);
    }

    private static ulong Mix(ulong h, ulong v)
    {
        for (int i = 0; i < 8; i++)
        {
            h ^= (v >> (i * 8)) & 0xFF;
            h *= Prime;
        }
        return h;
    }
}
