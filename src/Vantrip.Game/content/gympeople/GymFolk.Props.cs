/*
 * Makes the things a customer can hold, parented to the forearms so they follow the arm poses.
 * Props builds one object per item and hides them all before returning; BuildCustomer passes the
 * list to the customer's controller. The bottle comes from the shared bottle template, the others
 * from primitives whose colliders are removed.
 */
using Vantrip.Game.Content.People;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Content.GymPeople;

public static partial class GymFolk
{
    /// <summary>
    /// The hand-held props of a customer, each named after the machine kind it belongs to, all hidden; the
    /// water bottle comes last.
    /// </summary>
    private static List<GameObject> Props(PersonRig person)
    {
        // Names come from nameof, so renaming an AreaType member also renames its prop. Keep the
        // bottle last when adding items.
        var props = new List<GameObject>
        {
            BarbellProp(person.ForearmR, nameof(AreaType.Barbell), 1.2f),
            BarbellProp(person.ForearmR, nameof(AreaType.BarbellVertical), 0.9f),
            BarbellProp(person.ForearmR, nameof(AreaType.BarbellTrainer), 0.9f),
            Gloves(person),
            Dumbbell(person.ForearmR, nameof(AreaType.PowerSimulator)),
        };
        // Needs no collider removal, since BuildBottle already did that. It goes in the left hand,
        // the machine props in the right.
        GameObject bottle = EngineObject.Instantiate(s_bottle, person.ForearmL);
        bottle.name = "Bottle";
        bottle.transform.localPosition = new Vector3(0f, -0.28f, 0.05f);
        props.Add(bottle);
        foreach (GameObject p in props) p.SetActive(false);
        return props;
    }

    private static GameObject BarbellProp(Transform hand, string name, float length)
    {
        var bar = new GameObject(name);
        bar.transform.SetParent(hand, false);
        // Shifts the bar towards -X so the hand holds it near one end: a length of 1.2 spans -1.08
        // to 0.12.
        bar.transform.localPosition = new Vector3(-length * 0.4f, -0.28f, 0f);
        GameObject rod = Primitives.Create(PrimitiveType.Cylinder, "Rod", bar.transform, new Color(0.75f, 0.75f, 0.8f));
        rod.transform.localRotation = QuaternionEx.Euler(0f, 0f, 90f);
        // A cylinder primitive is 2 units tall, so half the length as scale gives the full length.
        rod.transform.localScale = new Vector3(0.04f, length * 0.5f, 0.04f);
        for (int side = -1; side <= 1; side += 2)
        {
            GameObject plate = Primitives.Create(PrimitiveType.Cylinder, "Plate", bar.transform, new Color(0.2f, 0.2f, 0.25f));
            plate.transform.localRotation = QuaternionEx.Euler(0f, 0f, 90f);
            plate.transform.localPosition = new Vector3(side * length * 0.42f, 0f, 0f);
            plate.transform.localScale = new Vector3(0.28f, 0.04f, 0.28f);
        }
        RemoveColliders(bar);
        return bar;
    }

    private static GameObject Dumbbell(Transform hand, string name)
    {
        GameObject bell = BarbellProp(hand, name, 0.3f);
        // Replaces the barbell's sideways shift, so the hand holds the short bar at its middle.
        bell.transform.localPosition = new Vector3(0f, -0.28f, 0f);
        return bell;
    }

    private static GameObject Gloves(PersonRig person)
    {
        var gloves = new GameObject(nameof(AreaType.Boxing));
        gloves.transform.SetParent(person.ForearmR, false);
        gloves.transform.localPosition = new Vector3(0f, -0.27f, 0f);
        GameObject glove = Primitives.Create(PrimitiveType.Sphere, "Glove", gloves.transform, new Color(0.95f, 0.15f, 0.2f));
        glove.transform.localScale = new Vector3(0.17f, 0.17f, 0.17f);
        RemoveColliders(gloves);
        return gloves;
    }
}
