namespace Vantrip.Game.Content.People;

/// <summary>Removes a portrait subject once every picture taken of it has been drawn.</summary>
public sealed class PortraitStudio : MonoBehaviour
{
    /// <summary>The pictures this subject stands for (usually a card and an icon).</summary>
    public readonly List<PortraitRequest> Requests = new(2);

    protected override void Update()
    {
        for (int i = 0; i < Requests.Count; i++)
            if (!Requests[i].done) return;
        Destroy(gameObject);
    }
}
