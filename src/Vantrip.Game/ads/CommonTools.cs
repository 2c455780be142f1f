namespace Vantrip.Game.Ads;

/// <summary>Small static helpers of the ad layer: scene look-ups, time stamps, number remapping, child clean-up.</summary>
public static partial class CommonTools
{
    /// <summary>The first root object of the active scene named <paramref name="name"/>, in root order; null when none.</summary>
    public static GameObject? FindSceneRoot(string name)
    {
        Scene? scene = SceneManager.GetActiveScene();
        if (scene is null) return null;
        GameObject[] roots = scene.GetRootGameObjects();
        for (int i = 0; i < roots.Length; i++)
            if (roots[i] && roots[i].name == name) return roots[i];
        return null;
    }

    /// <summary>The Unix epoch (1970-01-01 00:00 UTC) in the device's local time.</summary>
    public static DateTime DefaultDateTime() => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, TimeZoneInfo.Local);

    /// <summary>Whole seconds from the local epoch to <paramref name="time"/>, the fraction cut off.</summary>
    public static long ConvertTimeStamp(DateTime time)
    {
        DateTime local = time.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(time, TimeZoneInfo.Local) : time;
        return (long)(local - DefaultDateTime()).TotalSeconds;
    }

    public static long DefaultTimeStamp() => ConvertTimeStamp(DefaultDateTime());

    /// <summary>The local epoch plus <paramref name="stamp"/> seconds.</summary>
    public static DateTime ConvertDateTime(long stamp) => DefaultDateTime().AddSeconds(stamp);

    public static bool IsSameDay(DateTime l, DateTime r) => l.Year == r.Year && l.Month == r.Month && l.Day == r.Day;

    public static int Clamp(int val, int min, int max) => val > max ? max : val < min ? min : val;

    /// <summary><paramref name="outMin"/> at or below <paramref name="inMin"/>, <paramref name="outMax"/> at or above <paramref name="inMax"/>, linear between.</summary>
    public static float Remap(float inval, float inMin, float inMax, float outMin, float outMax)
    {
        if (inval <= inMin) return outMin;
        if (inval >= inMax) return outMax;
        return outMin + (inval - inMin) / (inMax - inMin) * (outMax - outMin);
    }

    /// <summary>
    /// The linear map taking <paramref name="inLeft"/> to <paramref name="outLeft"/> and <paramref name="inRight"/>
    /// to <paramref name="outRight"/> (either range may run backwards), held at the output ends outside the input range.
    /// </summary>
    public static float LinearRemap(float inval, float inLeft, float inRight, float outLeft, float outRight)
    {
        // An empty input range has no slope; it falls to whichever end the value has reached.
        if (inRight == inLeft) return (inval - inLeft) * (inRight >= inLeft ? 1f : -1f) >= 0f ? outRight : outLeft;
        float t = Math.Clamp((inval - inLeft) / (inRight - inLeft), 0f, 1f);
        return outLeft + (outRight - outLeft) * t;
    }

    /// <summary>The direct children of <paramref name="container"/>, in order.</summary>
    public static List<Transform> GetAllChildren(Transform container)
    {
        var list = new List<Transform>(container.childCount);
        for (int i = 0; i < container.childCount; i++) list.Add(container.GetChild(i));
        return list;
    }

    public static void ChildrenUnactive(Transform trans)
    {
        for (int i = 0; i < trans.childCount; i++) trans.GetChild(i).gameObject.SetActive(false);
    }

    /// <summary>Empties <paramref name="container"/> at once: its children go under a throwaway object that is destroyed.</summary>
    public static void StableClearContainerGo(Transform container) => ClearContainerGo(container);

    public static void ClearContainerGo(Transform container)
    {
        var bin = new GameObject("_Destory");
        while (container.childCount > 0) container.GetChild(0).SetParent(bin.transform, false);
        bin.SetActive(false);
        DestroyBin(bin);
    }

    /// <summary>Takes <paramref name="trans"/> out of its parent at once and destroys it.</summary>
    public static void QuickDestroy(Transform trans)
    {
        var bin = new GameObject("_Destory");
        trans.SetParent(bin.transform, false);
        trans.gameObject.SetActive(false);
        DestroyBin(bin);
    }

    /// <summary>The same for the child of <paramref name="pos"/> named <paramref name="name"/>, if there is one.</summary>
    public static void QuickDestroy(Transform pos, string name)
    {
        Transform? child = pos.Find(name);
        if (child is not null) QuickDestroy(child);
    }

    public static void MoveUp(Transform tran, float delta) => tran.position += new Vector3(0f, delta, 0f);

    private static void DestroyBin(GameObject go) => EngineObject.Destroy(go);
}
