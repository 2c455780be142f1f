/*
 * Turns the map's zone data into scene objects: rooms, the areas inside them, their machines and
 * the fight ring. Build calls BuildZone for each zone, which calls BuildArea for each area, which
 * in turn builds the machine and blocks the floor under it. Zones and areas both get three roots
 * (Default, Show, Unlocked), all built up front and handed to the node with its starting state;
 * nothing here switches between them. Pads, machines and fight spots are also collected in
 * GymSceneParts, so this must finish before the hooks that read them.
 */
using System.Globalization;
using Vantrip.Engine.Animation;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Content.Gym;

public static partial class GymBuilder
{
    /// <summary>Where a machine's money packs land, in the area's space: in front of the machine.</summary>
    public static readonly Vector3 MoneyAreaOffset = new(0f, 0.02f, 1.9f);

    /// <summary>
    /// A zone: locked (its floor greyed, a fence across its way in), offered (the fence with the unlock pad in
    /// front of it) or bought (its own floor and sign); its areas below it.
    /// </summary>
    private static ZoneNode BuildZone(Transform root, GymZoneData data, GymSceneParts parts)
    {
        // The zone stays at the gym root's origin, so map coordinates serve unchanged as local
        // positions for everything below it. BlockFloor relies on this too.
        GameObject zoneObject = CourseParts.Child("Zone_" + Num(data.id) + "_" + data.name, root, Vector3.Zero);
        ZoneNode zone = zoneObject.AddComponent<ZoneNode>();
        zone.curNodeInfo = new NodeInfo(data.id, data.type, AreaType.None) { curState = data.state };
        // One requirement holds the price, counted in hammers for a zone and in cash for an area,
        // as the pad labels show.
        zone.nodeUpGradeRequires = [new NodeLevelUpInfo(data.price)];
        (Vector3 center, Vector2 size) = Span(data.floor.from, data.floor.to);
        Color own = Color.FromHex(data.floor.color);

        GameObject locked = CourseParts.Child("Default", zoneObject.transform, Vector3.Zero);
        // The 0.01 lift puts this slab from 0.01 to 0.02, right on top of the hall floor that
        // fills 0 to 0.01. Without it the two would overlap and flicker.
        Slab("Floor", locked.transform, center, size, 0.01f, Hex(GymLook.Locked(own)));
        Fence(locked.transform, data.entrance);
        CourseParts.Label("Sign", locked.transform, Mid(data.entrance) + new Vector3(0f, 1.7f, 0f), "LOCKED", GymLook.Navy, 0.5f);

        GameObject offered = CourseParts.Child("Show", zoneObject.transform, Vector3.Zero);
        Slab("Floor", offered.transform, center, size, 0.01f, Hex(GymLook.Locked(own)));
        Fence(offered.transform, data.entrance);
        GameObject zonePad = PricePad("UnlockSpot", offered.transform, P(data.unlockSpot), "UNLOCK", HammerPrice(data.price));
        parts.zoneUnlockSpots.Add(zonePad);
        // A free zone keeps a plain FREE label, with no component watching the hammer count.
        if (data.price > 0) ZoneSign(zonePad);

        GameObject open = CourseParts.Child("Unlocked", zoneObject.transform, Vector3.Zero);
        Slab("Floor", open.transform, center, size, 0.01f, data.floor.color);
        // The name lies 0.8 inside the room's +z edge: a room 10 deep puts it 4.2 from the centre.
        TextMesh title = CourseParts.Label("Name", open.transform, center + new Vector3(0f, 0.05f, size.Y * 0.5f - 0.8f), RoomTitle(data), GymLook.White, 0.7f);
        // GymSceneParts has one fight title and one spot of each kind, so a second battle zone
        // would replace the first one's entries. The ring and its spots hang under the Unlocked
        // root and are hidden whenever that root is.
        if (data.type == ZoneType.BattleZone)
        {
            BuildArena(open.transform, center, parts);
            parts.fightTitle = title.gameObject;
        }

        zone.defaultRoot = locked;
        zone.showRoot = offered;
        zone.unlockedRoot = open;
        // Parented to the zone and not to one of the three roots, so swapping roots does not cut
        // the effect off.
        zone.unlockVfx = CourseParts.Effect("UnlockVfx", zoneObject.transform, center + new Vector3(0f, 1f, 0f), ParticleEffectKind.Confetti);
        // Areas also hang from the zone itself, so hiding a zone root does not hide them; each
        // area shows by its own roots.
        foreach (GymAreaData area in data.areas) BuildArea(zoneObject.transform, area, parts);
        return zone;
    }

    /// <summary>An area: its unlock pad while offered, its machine once bought, and its money spot.</summary>
    private static void BuildArea(Transform zone, GymAreaData data, GymSceneParts parts)
    {
        GameObject areaObject = CourseParts.Child("Area_" + Num(data.id) + "_" + data.type, zone, P(data.at));
        // The yaw turns all that hangs below, including the money spot: at yaw 90 the packs land
        // 1.9 along +x instead of +z.
        areaObject.transform.localRotation = QuaternionEx.Euler(0f, data.yaw, 0f);
        AreaNode area = areaObject.AddComponent<AreaNode>();
        area.curNodeInfo = new NodeInfo(data.id, ZoneType.None, data.type) { curState = data.state };
        area.nodeUpGradeRequires = [new NodeLevelUpInfo(data.price)];
        area.moneyArea = CourseParts.Marker("MoneyArea", areaObject.transform, MoneyAreaOffset);

        GameObject hidden = CourseParts.Child("Default", areaObject.transform, Vector3.Zero);
        CourseParts.Cube("Mark", hidden.transform, new Vector3(0f, 0.008f, 0f), new Vector3(1.4f, 0.01f, 1.4f), Mat("#FFFFFF"));

        GameObject offered = CourseParts.Child("Show", areaObject.transform, Vector3.Zero);
        GameObject areaPad = PricePad("UnlockSpot", offered.transform, Vector3.Zero, data.type.ToString(), CashPrice(data.price));
        parts.areaUnlockSpots.Add(areaPad);
        if (data.price > 0) PriceTag(areaPad);

        GameObject open = CourseParts.Child("Unlocked", areaObject.transform, Vector3.Zero);
        // The machine is built and listed even while the area is unsold; only the Unlocked root
        // decides whether it shows.
        parts.machines.Add(BuildMachine(open.transform, data.type));
        BlockFloor(parts, data);

        area.defaultRoot = hidden;
        area.showRoot = offered;
        area.unlockedRoot = open;
        area.unlockVfx = CourseParts.Effect("UnlockVfx", areaObject.transform, new Vector3(0f, 1.2f, 0f), ParticleEffectKind.Confetti);
    }

    /// <summary>Keeps walkers off the solid part of an area's machine (bought or not: the floor is baked once).</summary>
    private static void BlockFloor(GymSceneParts parts, GymAreaData data)
    {
        GymMachineShape shape = GymMachineModels.For(data.type);
        // A zero size marks a machine that leaves the floor walkable.
        if (shape.BlockSize == Vector2.Zero) return;
        Quaternion turn = QuaternionEx.Euler(0f, data.yaw, 0f);
        // The obstacle needs a world position, while BlockCenter is in the machine's space, so it
        // is turned by the yaw first. With the root at the origin, an area at (4, 6), yaw 90 and a
        // block centre of (0, 0, 1), the result is (5, 0, 6). This holds only while the gym root
        // itself is not rotated.
        Vector3 center = parts.root.transform.position + P(data.at) + Vector3.Transform(shape.BlockCenter, turn);
        // The surface does not collect colliders, so a machine blocks walkers only through this
        // call.
        parts.navigation.area.AddObstacleRectangle(center, shape.BlockSize, data.yaw);
    }

    /// <summary>A machine of a kind, with the spot its customer uses, the part taken in hand and the countdown.</summary>
    private static TrainingApparatusNode BuildMachine(Transform parent, AreaType type)
    {
        GymMachineShape shape = GymMachineModels.For(type);
        GameObject machine = CourseParts.Model("Machine_" + type, parent, shape.Body, GymLook.Painted, Vector3.Zero);
        TrainingApparatusNode node = machine.AddComponent<TrainingApparatusNode>();
        node.trainingType = type;
        node.usePosition = CourseParts.Marker("UsePosition", machine.transform, shape.UsePosition);
        // Walkers head for a point 1.2 behind the machine, on the side away from the money spot.
        node.navPosition = CourseParts.Marker("NavPosition", machine.transform, new Vector3(0f, 0f, -1.2f));
        // The part taken in hand is a model of its own, so its renderer can be switched apart from
        // the body. Machines without one leave trainingEquips as it was.
        if (shape.Equip is not null)
        {
            GameObject equip = CourseParts.Model("Equip", machine.transform, shape.Equip, GymLook.Painted, Vector3.Zero);
            node.trainingEquips.Add(equip.GetComponent<MeshRenderer>()!);
        }
        if (shape.Motion is { } motion)
        {
            // The moving part's origin is placed at its pivot, so a rotation turns it about that
            // point. Machines without a motion get neither an animator nor a motion player.
            GameObject moving = CourseParts.Model("Moving", machine.transform, motion.Part, GymLook.Painted, motion.Pivot);
            Animator animator = machine.AddComponent<Animator>();
            animator.runtimeAnimatorController = GymMachineAnimators.Machine();
            GymMachineMotionPlayer player = machine.AddComponent<GymMachineMotionPlayer>();
            (player.animator, player.part, player.kind, player.pivot) = (animator, moving.transform, motion.Kind, motion.Pivot);
        }
        BuildProgress(machine.transform, shape.ProgressHeight);
        return node;
    }

    /// <summary>The countdown over a machine: a bar on a dark back and the "elapsed/total" label.</summary>
    private static void BuildProgress(Transform machine, float height)
    {
        GameObject view = CourseParts.Child("Progress", machine, new Vector3(0f, height, 0f));
        // Square to the world whichever way the machine faces: the bar reads left to right from the door's side.
        view.transform.rotation = Quaternion.Identity;
        UITrainingProgress progress = view.AddComponent<UITrainingProgress>();
        CourseParts.Cube("Back", view.transform, Vector3.Zero, new Vector3(1.3f, 0.2f, 0.05f), Mat("#2E3558"));
        // Same left-end pivot as the water bar: at an x scale of 0.25 the bar covers -0.6 to -0.3.
        // The small -z shift brings it out in front of the back.
        GameObject fill = CourseParts.Child("Fill", view.transform, new Vector3(-0.6f, 0f, -0.03f));
        CourseParts.Cube("Bar", fill.transform, new Vector3(0.6f, 0f, 0f), new Vector3(1.2f, 0.12f, 0.04f), Mat("#7CD64B"));
        progress.progressImage = fill.transform;
        progress.progressText = CourseParts.Label("Label", view.transform, new Vector3(0f, 0.35f, 0f), "", GymLook.White, 0.32f);
    }

    /// <summary>A closed fence across a way in, solid to the player.</summary>
    private static void Fence(Transform parent, GymWall entrance)
    {
        // Wall gives the fence its solid box. No navigation obstacle is added: the surface is
        // baked once, while the fence comes and goes with its root.
        GameObject fence = Wall("Fence", parent, new GymWall { from = entrance.from, to = entrance.to, height = 1.0f }, "#FFD23F");
        (_, float length, _) = Segment(entrance.from, entrance.to);
        // Five stripes, each half a step wide, centred in equal steps: a 10 long fence has them at
        // -4, -2, 0, 2 and 4, each 1 wide. They stand 0.01 proud of the fence body so the faces do
        // not flicker.
        for (int i = 0; i < 5; i++)
            CourseParts.Cube("Stripe", fence.transform, new Vector3(-length * 0.5f + (i + 0.5f) * length / 5f, 0f, 0f),
                new Vector3(length / 10f, 1.02f, WallThickness + 0.02f), Mat("#2E3558"));
    }

    /// <summary>The fight zone's ring, the marker the arena stands on, and its spots.</summary>
    private static void BuildArena(Transform parent, Vector3 center, GymSceneParts parts)
    {
        Vector3 ring = center + new Vector3(0f, 0f, 3f);
        GameObject arena = CourseParts.Child("BattleZone", parent, ring);
        arena.AddComponent<BattleZone>();
        CourseParts.Cube("Mat", arena.transform, new Vector3(0f, 0.03f, 0f), new Vector3(7f, 0.04f, 7f), Mat("#8E6CFF"));
        // Its top is 0.005 above the larger mat's, which leaves a 0.5 border of the mat showing
        // all round.
        CourseParts.Cube("Inner", arena.transform, new Vector3(0f, 0.035f, 0f), new Vector3(6f, 0.04f, 6f), Mat("#B9A6FF"));
        string[] ropes = ["#FF5C9A", "#FFFFFF", "#45A8FF"];
        // Stepping by 2 visits only -1 and 1, giving the four corners.
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                CourseParts.Cube("Post", arena.transform, new Vector3(sx * 3.4f, 0.7f, sz * 3.4f), new Vector3(0.2f, 1.4f, 0.2f), Mat("#2E3558"));
        for (int r = 0; r < 3; r++)
        {
            // The ropes hang at 0.55, 0.9 and 1.25, below the post tops at 1.4.
            float y = 0.55f + r * 0.35f;
            for (int side = 0; side < 4; side++)
            {
                // Sides 0 and 1 run along x at z -3.4 and 3.4; sides 2 and 3 run along z at x -3.4
                // and 3.4. Each rope is 6.8 long, from post centre to post centre.
                bool alongX = side < 2;
                float s = side % 2 == 0 ? -3.4f : 3.4f;
                Vector3 at = alongX ? new Vector3(0f, y, s) : new Vector3(s, y, 0f);
                Vector3 size = alongX ? new Vector3(6.8f, 0.05f, 0.05f) : new Vector3(0.05f, 0.05f, 6.8f);
                CourseParts.Cube("Rope", arena.transform, at, size, Mat(ropes[r]));
            }
        }
        // These spots are in map coordinates, not relative to the ring, so they are parented to
        // the zone's root and not to the arena object.
        GymSpots spots = parts.map.spots;
        parts.fightSpot = Spot("FightSpot", parent, P(spots.fight), "FIGHT", "#FF5C9A");
        parts.upgradeHealthSpot = Spot("UpgradeHealthSpot", parent, P(spots.upgradeHealth), "HEALTH", "#7CD64B");
        parts.upgradeAttackSpot = Spot("UpgradeAttackSpot", parent, P(spots.upgradeAttack), "ATTACK", "#FF7A59");
    }

    /// <summary>
    /// Ids count from zero on the map but rooms from one: id 0 reads ROOM 1. The battle zone
    /// ignores its id.
    /// </summary>
    private static string RoomTitle(GymZoneData zone) =>
        zone.type == ZoneType.BattleZone ? "FIGHT CLUB" : "ROOM " + Num(zone.id + 1);

    /// <summary>
    /// Zero and below read FREE, matching the price tests that decide whether a pad gets its live
    /// price component.
    /// </summary>
    private static string HammerPrice(int price) => price <= 0 ? "FREE" : Num(price) + " HAMMERS";

    private static string CashPrice(int price) => price <= 0 ? "FREE" : "$" + Num(price);

    /// <summary>
    /// Invariant culture keeps object names and labels the same on every system locale.
    /// </summary>
    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static Vector3 Mid(GymWall w) => (P(w.from) + P(w.to)) * 0.5f;

    /// <summary>
    /// Alpha is dropped. The text is also the key of the material cache in Mat, so equal colours
    /// share one material.
    /// </summary>
    private static string Hex(Color c) =>
        "#" + ToByte(c.r).ToString("X2", CultureInfo.InvariantCulture) + ToByte(c.g).ToString("X2", CultureInfo.InvariantCulture)
        + ToByte(c.b).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Clamping first keeps the result within two hex digits; 1.2 would otherwise give 306, which
    /// is 132 in hex. A value of 0.5 gives 127.5 and rounds to 128.
    /// </summary>
    private static int ToByte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
