/*
 * Builds the entrance hall, the icebox, the money pack and the pads that the player walks onto.
 * BuildHall reads the map data and records each marker and spot it creates in the shared
 * GymSceneParts, so other code can find them without searching the scene. The icebox comes back as
 * a component, while the money pack is fitted onto an object the caller supplies. Place makes bare
 * markers with a facing; Spot and PricePad add visuals and a trigger volume of the same size.
 */
using Vantrip.Engine.Physics;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Content.Gym;

public static partial class GymBuilder
{
    /// <summary>Size of a trigger spot's volume.</summary>
    public static readonly Vector3 SpotSize = new(1.4f, 1.2f, 1.4f);

    /// <summary>The entrance hall: door, queue and sofas, waiting point, water point, porter's points, spots.</summary>
    private static void BuildHall(Transform root, GymMapData map, GymSceneParts parts)
    {
        GameObject hall = CourseParts.Child("Hall", root, Vector3.Zero);
        Transform t = hall.transform;
        parts.door = Place("Door", t, map.door, 0f);
        CourseParts.Cube("DoorMat", t, P(map.door, 0.012f) + new Vector3(0f, 0f, 0.4f), new Vector3(2.6f, 0.02f, 1.2f), Mat("#FF5C9A"));
        parts.waitingPoint = Place("WaitingPoint", t, map.waitingPoint, 0f);
        CourseParts.Model("WaitingMark", parts.waitingPoint, GymPropModels.Ring, Mat("#B9A6FF"), Vector3.Zero);
        parts.playerStart = Place("PlayerStart", t, map.player.at, map.player.yaw);

        for (int i = 0; i < map.queue.Count; i++)
        {
            GymQueueSpot q = map.queue[i];
            Transform spot = Place("QueueSpot_" + i, t, q.at, q.yaw);
            CourseParts.Cube("Foot", spot, new Vector3(0f, 0.012f, 0f), new Vector3(0.7f, 0.02f, 0.7f), Mat("#45A8FF"));
            parts.queueSpots.Add(spot);
            // Stays null when the map gives this queue place no sofa.
            Transform? seat = null;
            if (q.sofa is { } s)
            {
                seat = Place("SofaSeat_" + i, t, s.at, s.yaw);
                // The sofa hangs under the seat marker, so it turns with the seat's yaw and sits
                // 0.15 behind the marker.
                CourseParts.Model("Sofa", seat, GymPropModels.Sofa, GymLook.Painted, new Vector3(0f, 0f, -0.15f));
            }
            // Added even when null, so that sofaSeats and queueSpots share one index. With a sofa
            // only at the second of three places, the list reads null, seat, null.
            parts.sofaSeats.Add(seat);
        }

        GymPorterPoints porter = map.porter;
        parts.porterHome = Place("PorterHome", t, porter.home.at, porter.home.yaw);
        parts.porterWater = Place("PorterWater", t, porter.water, 0f);
        parts.porterIcebox = Place("PorterIcebox", t, porter.icebox, 0f);
        parts.porterWait = Place("PorterWait", t, porter.wait, 0f);

        GameObject water = CourseParts.Child("WaterPoint", t, P(map.waterPoint.at));
        water.transform.localRotation = QuaternionEx.Euler(0f, map.waterPoint.yaw, 0f);
        // The cooler stands 1.1 along the water point's local z, so the map's yaw swings it around
        // the spot. Its solid box starts at 0.8 and the spot's trigger ends at 0.7, so the two do
        // not overlap.
        GameObject cooler = CourseParts.Model("Cooler", water.transform, GymPropModels.Cooler, GymLook.Painted, new Vector3(0f, 0f, 1.1f));
        CourseParts.Box(cooler, new Vector3(0.25f, 0.8f, 0f), new Vector3(1.1f, 1.6f, 0.6f), trigger: false);
        parts.waterSpot = Spot("WaterSpot", water.transform, Vector3.Zero, "WATER", "#4FB3FF");

        GymSpots spots = map.spots;
        parts.exitSpot = Spot("ExitSpot", t, P(spots.exit), "RUN!", "#FFC533");
        parts.hirePorterSpot = Spot("HirePorterSpot", t, P(spots.hirePorter), "HELPER", "#23C9B6");
        parts.upgradeRoomSpot = Spot("UpgradeRoomSpot", t, P(spots.upgradeRoom), "UPGRADES", "#8E6CFF");
        parts.vfxSpot = Spot("VfxSpot", t, P(spots.vfx), "DANCE", "#FF5C9A");
        // Confetti at x -0.3 and sparkle at 0.3. Both are children of the spot built just above,
        // so that has to come first.
        for (int i = 0; i < 2; i++)
        {
            ParticleSystem fx = CourseParts.Effect("Vfx_" + i, parts.vfxSpot.transform, new Vector3(i * 0.6f - 0.3f, 1.5f, 0f),
                i == 0 ? ParticleEffectKind.Confetti : ParticleEffectKind.Sparkle);
            parts.vfxSpotEffects.Add(fx.gameObject);
        }
    }

    /// <summary>The icebox: its five looks, each with its bottle slots, the count label, the full tip and its volume.</summary>
    private static IceboxRoot BuildIcebox(Transform root, GymPlace place)
    {
        GameObject box = CourseParts.Child("Icebox", root, P(place.at));
        box.transform.localRotation = QuaternionEx.Euler(0f, place.yaw, 0f);
        IceboxRoot icebox = box.AddComponent<IceboxRoot>();
        // The icebox component's own array sets the number of looks, so it must already exist once
        // the component is added; the loop only fills its entries.
        for (int look = 0; look < icebox.iceBoxs.Length; look++)
        {
            GameObject model = CourseParts.Model("Look_" + look, box.transform, GymPropModels.IceboxLook(look), GymLook.Painted, Vector3.Zero);
            for (int slot = 0; slot < GymPropModels.SlotCount(look); slot++)
                CourseParts.Model("Bottle_" + slot, model.transform, GymPropModels.Bottle, GymLook.Painted, GymPropModels.SlotPosition(look, slot));
            // Only the first look starts visible. Bottles are children of their look, so they show
            // and hide with it.
            model.SetActive(look == 0);
            icebox.iceBoxs[look] = model;
        }
        icebox.countText = CourseParts.Label("Count", box.transform, new Vector3(0f, 1.6f, 0f), "0/3", GymLook.White, 0.5f);
        icebox.maxTipText = CourseParts.Label("FullTip", box.transform, new Vector3(0f, 1.5f, 0f), "FULL!", GymLook.Coral, 0.6f);
        icebox.maxTipText.gameObject.SetActive(false);
        icebox.guideVFX = CourseParts.Effect("Guide", box.transform, new Vector3(0f, 1.2f, 0f), ParticleEffectKind.Sparkle, GymLook.Ice);
        GameObject body = CourseParts.Child("Body", box.transform, Vector3.Zero);
        CourseParts.Box(body, new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.9f, 1.05f), trigger: false);
        // The trigger sits on the object that holds IceboxRoot, the solid body on a child. It
        // reaches 0.6 past the body at the sides and 0.675 at front and back, so a player enters
        // it before being stopped by the body.
        CourseParts.Box(box, new Vector3(0f, 0.6f, 0f), new Vector3(2.8f, 1.2f, 2.4f), trigger: true);
        return icebox;
    }

    /// <summary>The money pack a finished training leaves: a stack of bills the player picks up.</summary>
    private static void BuildMoneyPack(GameObject root)
    {
        GameObject bills = CourseParts.Model("Bills", root.transform, GymPropModels.Bills, GymLook.Painted, Vector3.Zero);
        CourseParts.Box(root, new Vector3(0f, 0.3f, 0f), new Vector3(0.8f, 0.6f, 0.6f), trigger: true);
        ParticleSystem vfx = CourseParts.Effect("Vfx", root.transform, new Vector3(0f, 0.4f, 0f), ParticleEffectKind.Sparkle, GymLook.Sun);
        // Comes last because it needs both the renderer and the effect. The bills model must carry
        // a MeshRenderer on its own object.
        AttachCash(root, [bills.GetComponent<MeshRenderer>()!], vfx);
    }

    /// <summary>A floor spot with a ring, a label and a trigger volume the player walks into.</summary>
    private static GameObject Spot(string name, Transform parent, Vector3 at, string label, string color)
    {
        GameObject spot = CourseParts.Child(name, parent, at);
        CourseParts.Model("Ring", spot.transform, GymPropModels.Ring, Mat(color), Vector3.Zero);
        CourseParts.Label("Label", spot.transform, new Vector3(0f, 0.9f, 0f), label, GymLook.White, 0.34f);
        // Raised by half its height: 1.2 tall and centred at 0.6, the volume runs from the floor
        // up to 1.2.
        CourseParts.Box(spot, new Vector3(0f, SpotSize.Y * 0.5f, 0f), SpotSize, trigger: true);
        return spot;
    }

    /// <summary>An unlock pad with its price frame, the title and price, and the trigger volume of the unlock spot.</summary>
    private static GameObject PricePad(string name, Transform parent, Vector3 at, string title, string price)
    {
        // The model itself is the pad: PriceBorder and the trigger go on this same object, and
        // only the two labels are children.
        GameObject pad = CourseParts.Model(name, parent, GymPropModels.PricePad, GymLook.Painted, at);
        pad.AddComponent<PriceBorder>();
        // Invariant casing gives the same title on every machine, whatever its language settings.
        CourseParts.Label("Title", pad.transform, new Vector3(0f, 1.1f, 0f), title.ToUpperInvariant(), GymLook.White, 0.32f);
        CourseParts.Label("Price", pad.transform, new Vector3(0f, 0.7f, 0f), price, GymLook.Sun, 0.42f);
        CourseParts.Box(pad, new Vector3(0f, SpotSize.Y * 0.5f, 0f), SpotSize, trigger: true);
        return pad;
    }

    /// <summary>A marker on the floor facing <paramref name="yaw"/>.</summary>
    private static Transform Place(string name, Transform parent, float[] at, float yaw)
    {
        Transform marker = CourseParts.Marker(name, parent, P(at));
        // The yaw is in degrees and relative to the parent: at 90, the marker's forward z points
        // along the parent's x. Anything placed under the marker turns with it.
        marker.localRotation = QuaternionEx.Euler(0f, yaw, 0f);
        return marker;
    }
}
