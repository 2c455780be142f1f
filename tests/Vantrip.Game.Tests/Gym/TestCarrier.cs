using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Tests.Gym;

/// <summary>A carrier of bottles standing in for the gym player or the porter: a ball that walks where it is put.</summary>
internal sealed class TestCarrier : MonoBehaviour, IPorter
{
    public List<GameObject> CurCarryCargo { get; } = new();

    public int GetMaxCarryCount() => 99;

    public void LoadCargo() => CurCarryCargo.Add(new GameObject("Bottle"));

    public int UnloadCargo()
    {
        int n = CurCarryCargo.Count;
        for (int i = n - 1; i >= 0; i--) Destroy(CurCarryCargo[i]);
        CurCarryCargo.Clear();
        return n;
    }

    /// <summary>A carrier with a tag and some bottles, standing at <paramref name="at"/>.</summary>
    public static TestCarrier Make(string tag, int bottles, Vector3 at)
    {
        var go = new GameObject("Carrier") { tag = tag };
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = 0.3f;
        TestCarrier carrier = go.AddComponent<TestCarrier>();
        for (int i = 0; i < bottles; i++) carrier.LoadCargo();
        return carrier;
    }
}
