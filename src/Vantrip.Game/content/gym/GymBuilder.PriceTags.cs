using Vantrip.Game.Content.Course;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Content.Gym;

public static partial class GymBuilder
{
    // The machine pad's labels bob as one tag, and the price greys while the cash is short.
    private static void PriceTag(GameObject pad)
    {
        Transform? title = pad.transform.Find("Title");
        Transform? price = pad.transform.Find("Price");
        if (title is null || price is null) return;
        GameObject tag = CourseParts.Child("Tag", pad.transform, Vector3.Zero);
        title.SetParent(tag.transform, true);
        price.SetParent(tag.transform, true);
        tag.SetActive(false);
        UIUnlockAreaInScene view = tag.AddComponent<UIUnlockAreaInScene>();
        view.bg = tag.transform;
        view.costText = price.GetComponent<TextMesh>();
        tag.SetActive(true);
    }

    // The room pad's hammer price greys while the hammers are short.
    private static void ZoneSign(GameObject pad)
    {
        Transform? price = pad.transform.Find("Price");
        if (price is null) return;
        price.gameObject.SetActive(false);
        UIUnLockZoneInGround sign = price.gameObject.AddComponent<UIUnLockZoneInGround>();
        sign.text = price.GetComponent<TextMesh>();
        price.gameObject.SetActive(true);
    }
}
