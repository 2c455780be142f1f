namespace Vantrip.Game.Content.People;

/// <summary>Removes a portrait subject once its picture has been drawn.</summary>
public sealed class PortraitStudio : MonoBehaviour
{
    /// <summary>The picture this subject stands for.</summary>
    public PortraitRequest? Request;

    protected override void Update()
    {
        if (Request is { done: true }) Destroy(gameObject);
    }
}
