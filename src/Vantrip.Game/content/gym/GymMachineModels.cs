/*
 * Builds each machine's meshes in code from simple solids whose colours are stored in the mesh,
 * and keeps one finished shape per area type for the rest of the process. For looks in the cache;
 * on a miss Make picks the case, and Build hands a new MeshBuilder to the drawing method and turns
 * the result into a mesh. Bodies and hand-held bars are drawn in the machine's own space with the
 * floor at y 0, while moving parts are drawn around their own pivot, which Make places on the
 * machine. The numbers in Make therefore depend on those in the drawing methods, and both must be
 * changed together. Callers share the returned meshes, so none may be altered in place.
 */
using System.Collections.Concurrent;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Content.Gym;

/// <summary>
/// Vertex-coloured models of every machine kind, made once and shared: a treadmill with its belt and console,
/// a spin bike, a recumbent bike, a bench press, a lifting platform, a smith machine, a squat rack, a cable
/// tower, a leg press, a chest press, a leg extension, monkey bars, a trampoline and a boxing bag. In each, the
/// customer stands at the origin side and faces +z; the money pack lands further along +z.
/// </summary>
public static class GymMachineModels
{
    /// <summary>
    /// Turns a cylinder's own +y axis to +x. A cylinder starts at the point given and grows along
    /// its axis, so a bar centred on x 0 has to start at minus half its length.
    /// </summary>
    private static readonly Quaternion AlongX = QuaternionEx.Euler(0f, 0f, -90f);
    /// <summary>
    /// Turns +y to +z: a rail started at z -1.3 with length 2.6 ends at z 1.3.
    /// </summary>
    private static readonly Quaternion AlongZ = QuaternionEx.Euler(90f, 0f, 0f);

    /// <summary>
    /// Lives as long as the process and may be used by several games at once. Two threads missing
    /// the same key may both run Make, but GetOrAdd stores one result and returns it to both.
    /// </summary>
    private static readonly ConcurrentDictionary<AreaType, GymMachineShape> s_shapes = new();

    /// <summary>The model of <paramref name="type"/> (a plain plinth for <see cref="AreaType.None"/>).</summary>
    public static GymMachineShape For(AreaType type) => s_shapes.GetOrAdd(type, static t => Make(t));

    /// <summary>
    /// The arguments run: body, hand-held part, standing place, countdown height, blocked centre,
    /// blocked size (x, z), motion. Leaving the block out gives a zero size, so walkers can cross
    /// the lifting platform, squat rack, monkey bars and plinth. For the treadmill, centre z 0.95
    /// and depth 0.35 block z 0.775 to 1.125, well clear of the customer at z -0.2. An area type
    /// without a case of its own falls through to the plinth.
    /// </summary>
    private static GymMachineShape Make(AreaType type) => type switch
    {
        AreaType.Treadmill => new(Build("Treadmill", Treadmill), null, new Vector3(0f, 0.26f, -0.2f), 2.3f, new(0f, 0f, 0.95f), new(1f, 0.35f),
            new GymMachineMotion(Build("Treadmill Belt", BeltStripes), new Vector3(0f, 0.258f, 0f), GymMachineMotionKind.Scroll)),
        AreaType.Bike => new(Build("Spin Bike", SpinBike), null, new Vector3(0f, 0f, -0.45f), 2.2f, new(0f, 0f, 0.35f), new(0.6f, 0.5f),
            new GymMachineMotion(Build("Spin Flywheel", b => Flywheel(b, 0.3f, 0.1f, GymLook.Sun)), new Vector3(0f, 0.5f, 0.28f), GymMachineMotionKind.Spin)),
        AreaType.ExerciseBike => new(Build("Recumbent Bike", RecumbentBike), null, new Vector3(0f, 0f, -0.3f), 2.1f, new(0f, 0f, 0.6f), new(0.6f, 0.3f),
            new GymMachineMotion(Build("Recumbent Wheel", b => Flywheel(b, 0.2f, 0.5f, GymLook.Sun)), new Vector3(0f, 0.42f, 0.45f), GymMachineMotionKind.Spin)),
        AreaType.Bench => new(Build("Bench Press", BenchPress), Build("Bench Bar", b => Bar(b, new Vector3(0f, 1.12f, -0.5f), 1.8f, 0.2f, GymLook.Pink)),
            new Vector3(0f, 0f, 0.05f), 2.2f, new(0f, 0f, 0.1f), new(1f, 1.4f)),
        AreaType.Barbell => new(Build("Lifting Platform", Platform), Build("Floor Bar", b => Bar(b, new Vector3(0f, 0.28f, 0.45f), 1.7f, 0.22f, GymLook.Sun)),
            new Vector3(0f, 0.06f, -0.1f), 2.4f),
        AreaType.BarbellTrainer => new(Build("Smith Machine", SmithMachine), Build("Smith Bar", b => Bar(b, new Vector3(0f, 1.35f, 0.25f), 1.7f, 0.2f, GymLook.Teal)),
            new Vector3(0f, 0f, 0f), 2.8f, new(0f, 0f, 0.45f), new(1.8f, 0.5f)),
        AreaType.BarbellVertical => new(Build("Squat Rack", SquatRack), Build("Rack Bar", b => Bar(b, new Vector3(0f, 1.5f, 0.05f), 1.8f, 0.22f, GymLook.Grape)),
            new Vector3(0f, 0f, -0.1f), 2.8f),
        AreaType.PowerSimulator => new(Build("Cable Tower", CableTower), null, new Vector3(0f, 0f, -0.25f), 2.9f, new(0f, 0f, 0.72f), new(0.7f, 0.5f)),
        AreaType.PowerSimulator02 => new(Build("Leg Press", LegPress), null, new Vector3(0f, 0f, -0.45f), 2.2f, new(0f, 0f, 0.4f), new(1f, 1.4f)),
        AreaType.PowerSimulator03 => new(Build("Chest Press", ChestPress), null, new Vector3(0f, 0f, 0.1f), 2.4f, new(0f, 0f, -0.8f), new(0.7f, 0.5f)),
        AreaType.PowerSimulator04 => new(Build("Leg Extension", LegExtension), null, new Vector3(0f, 0f, 0f), 2.2f, new(0.75f, 0f, -0.2f), new(0.7f, 0.5f)),
        AreaType.MonkeyBars => new(Build("Monkey Bars", MonkeyBars), null, new Vector3(0f, 0f, 0f), 2.9f),
        AreaType.Trampoline => new(Build("Trampoline", Trampoline), null, new Vector3(0f, 0.5f, 0f), 2.4f, Vector3.Zero, new(1f, 1f)),
        AreaType.Boxing => new(Build("Boxing Stand", BoxingBag), null, new Vector3(0f, 0f, -0.45f), 2.9f, new(0f, 0f, 0.6f), new(0.8f, 1.2f),
            new GymMachineMotion(Build("Boxing Bag", HangingBag), new Vector3(0f, 2.43f, 0.1f), GymMachineMotionKind.Swing)),
        _ => new(Build("Plinth", b => b.Box(new Vector3(0f, 0.1f, 0f), new Vector3(1f, 0.2f, 1f), Steel)), null, Vector3.Zero, 1.8f),
    };

    private static Color Steel => GymLook.Steel;

    /// <summary>
    /// Each call starts with an empty builder, so the body, bar and moving part of one machine end
    /// up as separate meshes that can be shown, held or moved on their own.
    /// </summary>
    private static Mesh Build(string name, Action<MeshBuilder> fill)
    {
        var b = new MeshBuilder();
        fill(b);
        return b.ToMesh(name);
    }

    /// <summary>A bar along x with a plate at each end.</summary>
    private static void Bar(MeshBuilder b, Vector3 center, float length, float plate, Color plateColor)
    {
        // Starts half a length to the left, because the cylinder grows towards +x from its base
        // point; this keeps the bar centred.
        b.Cylinder(center - new Vector3(length * 0.5f, 0f, 0f), length, 0.03f, 0.03f, AlongX, Steel, 10);
        for (int s = -1; s <= 1; s += 2)
        {
            // Plates sit 0.18 in from the bar's ends. The fixed -0.04 is half the plate's
            // thickness and isn't mirrored, since both cylinders grow towards +x. With length 1.8
            // the right plate spans x 0.68 to 0.76 and the left one -0.76 to -0.68.
            Vector3 at = center + new Vector3(s * (length * 0.5f - 0.18f) - 0.04f, 0f, 0f);
            b.Cylinder(at, 0.08f, plate, plate, AlongX, plateColor, 18);
            b.Cylinder(at + new Vector3(s * 0.1f, 0f, 0f), 0.06f, plate * 0.7f, plate * 0.7f, AlongX, GymLook.Rubber, 14);
        }
    }

    /// <summary>An upright post from the floor.</summary>
    private static void Post(MeshBuilder b, float x, float z, float height, Color color, float radius = 0.05f) =>
        b.Cylinder(new Vector3(x, 0f, z), height, radius, radius, color, 10);

    /// <summary>A stack of weight plates in a frame, standing on the floor.</summary>
    private static void WeightStack(MeshBuilder b, Vector3 foot, float height, Color frame)
    {
        // Offsets are measured from foot, which must lie on the floor, so the whole stack moves
        // with that one point.
        b.Box(foot + new Vector3(0f, 0.04f, 0f), new Vector3(0.6f, 0.08f, 0.4f), GymLook.Rubber);
        // A box is placed by its centre, so half the height puts the upright's lower end on the
        // floor.
        for (int s = -1; s <= 1; s += 2) b.Box(foot + new Vector3(s * 0.27f, height * 0.5f, 0f), new Vector3(0.06f, height, 0.06f), frame);
        b.Box(foot + new Vector3(0f, height, 0f), new Vector3(0.62f, 0.08f, 0.1f), frame);
        // The plates are 0.07 thick at steps of 0.09, which leaves gaps of 0.02. Their count
        // ignores height: the eighth is centred at 0.78 and ends at 0.815, so a frame must be
        // taller than that to hold them.
        for (int i = 0; i < 8; i++)
            b.Box(foot + new Vector3(0f, 0.15f + i * 0.09f, 0f), new Vector3(0.42f, 0.07f, 0.26f), i % 2 == 0 ? GymLook.Navy : GymLook.Rubber);
    }

    private static void Treadmill(MeshBuilder b)
    {
        b.Box(new Vector3(0f, 0.12f, 0f), new Vector3(0.95f, 0.24f, 2.0f), GymLook.Navy);
        // The belt's top is at 0.255, just above the deck's 0.24. The moving stripes' pivot (y
        // 0.258) and the customer's standing height (0.26) in Make rely on this level.
        b.Box(new Vector3(0f, 0.245f, -0.05f), new Vector3(0.72f, 0.02f, 1.75f), GymLook.Rubber);
        for (int s = -1; s <= 1; s += 2)
        {
            b.Box(new Vector3(s * 0.44f, 0.7f, 0.85f), new Vector3(0.07f, 1.1f, 0.07f), QuaternionEx.Euler(-12f, 0f, 0f), GymLook.Pink);
            b.Box(new Vector3(s * 0.44f, 1.05f, 0.45f), new Vector3(0.06f, 0.06f, 0.75f), GymLook.Steel);
        }
        b.Box(new Vector3(0f, 1.3f, 0.95f), new Vector3(0.95f, 0.28f, 0.22f), QuaternionEx.Euler(-25f, 0f, 0f), GymLook.Pink);
        b.Box(new Vector3(0f, 1.33f, 0.9f), new Vector3(0.55f, 0.14f, 0.04f), QuaternionEx.Euler(-25f, 0f, 0f), GymLook.Ice);
    }

    /// <summary>
    /// The flywheel is missing here on purpose: it is a mesh of its own so that it can spin. The
    /// cylinder across the frame belongs to the body and stays still.
    /// </summary>
    private static void SpinBike(MeshBuilder b)
    {
        b.Box(new Vector3(0f, 0.04f, -0.45f), new Vector3(0.55f, 0.08f, 0.1f), GymLook.Rubber);
        b.Box(new Vector3(0f, 0.04f, 0.45f), new Vector3(0.55f, 0.08f, 0.1f), GymLook.Rubber);
        b.Box(new Vector3(0f, 0.12f, 0f), new Vector3(0.1f, 0.1f, 1.0f), GymLook.Teal);
        b.Box(new Vector3(0f, 0.55f, -0.3f), new Vector3(0.08f, 0.9f, 0.08f), QuaternionEx.Euler(15f, 0f, 0f), GymLook.Teal);
        b.Ellipsoid(new Vector3(0f, 1.0f, -0.42f), new Vector3(0.14f, 0.06f, 0.22f), GymLook.Pad);
        b.Box(new Vector3(0f, 0.65f, 0.3f), new Vector3(0.09f, 1.1f, 0.09f), QuaternionEx.Euler(-15f, 0f, 0f), GymLook.Teal);
        b.Box(new Vector3(0f, 1.18f, 0.42f), new Vector3(0.55f, 0.06f, 0.08f), GymLook.Steel);
        b.Cylinder(new Vector3(-0.18f, 0.42f, -0.05f), 0.36f, 0.05f, 0.05f, AlongX, GymLook.Rubber, 8);
    }

    private static void RecumbentBike(MeshBuilder b)
    {
        b.Box(new Vector3(0f, 0.08f, 0f), new Vector3(0.6f, 0.16f, 1.5f), GymLook.Navy);
        b.Box(new Vector3(0f, 0.5f, -0.3f), new Vector3(0.58f, 0.12f, 0.5f), GymLook.Pad);
        b.Box(new Vector3(0f, 0.32f, -0.3f), new Vector3(0.12f, 0.3f, 0.12f), GymLook.Steel);
        b.Box(new Vector3(0f, 0.9f, -0.62f), new Vector3(0.58f, 0.7f, 0.12f), QuaternionEx.Euler(-18f, 0f, 0f), GymLook.Pad);
        b.Box(new Vector3(0f, 0.6f, 0.6f), new Vector3(0.12f, 0.95f, 0.12f), GymLook.Coral);
        b.Box(new Vector3(0f, 1.1f, 0.62f), new Vector3(0.45f, 0.22f, 0.12f), QuaternionEx.Euler(-30f, 0f, 0f), GymLook.Coral);
        for (int s = -1; s <= 1; s += 2) b.Box(new Vector3(s * 0.36f, 0.6f, -0.25f), new Vector3(0.05f, 0.05f, 0.4f), GymLook.Steel);
    }

    /// <summary>
    /// The bar is a separate mesh so that it can leave the bench during training.
    /// </summary>
    private static void BenchPress(MeshBuilder b)
    {
        b.Box(new Vector3(0f, 0.45f, 0.15f), new Vector3(0.38f, 0.12f, 1.35f), GymLook.Pad);
        for (int z = -1; z <= 1; z += 2) b.Box(new Vector3(0f, 0.2f, 0.15f + z * 0.5f), new Vector3(0.45f, 0.4f, 0.08f), GymLook.Sky);
        for (int s = -1; s <= 1; s += 2)
        {
            b.Box(new Vector3(s * 0.45f, 0.6f, -0.5f), new Vector3(0.08f, 1.2f, 0.08f), GymLook.Sky);
            b.Box(new Vector3(s * 0.45f, 0.02f, -0.5f), new Vector3(0.12f, 0.04f, 0.5f), GymLook.Rubber);
            // The hooks' tops are at y 1.08, just under the bar, whose centre at 1.12 and radius
            // of 0.03 put its underside at 1.09. Move the hooks and the bar in Make together.
            b.Box(new Vector3(s * 0.45f, 1.05f, -0.44f), new Vector3(0.1f, 0.06f, 0.14f), GymLook.Steel);
        }
    }

    private static void Platform(MeshBuilder b)
    {
        // The rubber's top at 0.06 carries the bar: its plates have radius 0.22 and their centre
        // is at 0.28, so they just touch it. They stand at about x 0.67, outside the wood, which
        // ends at 0.55.
        b.Box(new Vector3(0f, 0.03f, 0.2f), new Vector3(2.0f, 0.06f, 1.6f), GymLook.Rubber);
        // Raised by 0.005 over the rubber, so that the two tops don't lie in one plane and
        // flicker.
        b.Box(new Vector3(0f, 0.035f, 0.2f), new Vector3(1.1f, 0.06f, 1.6f), GymLook.Wood);
        b.Box(new Vector3(1.15f, 0.45f, 0.9f), new Vector3(0.12f, 0.9f, 0.12f), GymLook.Sun);
        // Spare plates get smaller going up: radius 0.2, 0.17, then 0.14.
        for (int i = 0; i < 3; i++)
            b.Cylinder(new Vector3(1.05f, 0.25f + i * 0.25f, 0.9f), 0.07f, 0.2f - i * 0.03f, 0.2f - i * 0.03f, AlongX, GymLook.Navy, 16);
    }

    private static void SmithMachine(MeshBuilder b)
    {
        b.Box(new Vector3(0f, 0.04f, 0.25f), new Vector3(1.8f, 0.08f, 1.0f), GymLook.Rubber);
        for (int s = -1; s <= 1; s += 2)
        {
            // This front pair stands at z 0.25, the same depth as the bar in Make. The blocked
            // floor, z 0.2 to 0.7, takes in both pairs of uprights and leaves the customer at z 0
            // free.
            b.Box(new Vector3(s * 0.78f, 1.15f, 0.25f), new Vector3(0.1f, 2.3f, 0.1f), GymLook.Teal);
            b.Box(new Vector3(s * 0.78f, 1.15f, 0.65f), new Vector3(0.08f, 2.3f, 0.08f), GymLook.Teal);
            b.Box(new Vector3(s * 0.78f, 2.3f, 0.45f), new Vector3(0.1f, 0.1f, 0.5f), GymLook.Teal);
        }
        b.Box(new Vector3(0f, 2.32f, 0.25f), new Vector3(1.66f, 0.1f, 0.1f), GymLook.Teal);
        b.Box(new Vector3(0f, 0.45f, -0.55f), new Vector3(0.4f, 0.1f, 0.9f), GymLook.Pad);
    }

    /// <summary>
    /// The customer stands inside the four posts, at z -0.1, and Make gives this machine no blocked
    /// floor.
    /// </summary>
    private static void SquatRack(MeshBuilder b)
    {
        b.Box(new Vector3(0f, 0.03f, 0.05f), new Vector3(1.7f, 0.06f, 1.4f), GymLook.Rubber);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2) b.Box(new Vector3(sx * 0.72f, 1.1f, 0.05f + sz * 0.55f), new Vector3(0.09f, 2.2f, 0.09f), GymLook.Grape);
            b.Box(new Vector3(sx * 0.72f, 2.2f, 0.05f), new Vector3(0.09f, 0.09f, 1.2f), GymLook.Grape);
            b.Box(new Vector3(sx * 0.72f, 1.42f, -0.5f), new Vector3(0.12f, 0.06f, 0.16f), GymLook.Steel);
        }
        for (int sz = -1; sz <= 1; sz += 2) b.Box(new Vector3(0f, 2.2f, 0.05f + sz * 0.55f), new Vector3(1.5f, 0.09f, 0.09f), GymLook.Grape);
    }

    private static void CableTower(MeshBuilder b)
    {
        // Make blocks the floor around this stack (centre z 0.72), so moving the stack means
        // moving that rectangle too.
        WeightStack(b, new Vector3(0f, 0f, 0.7f), 1.6f, GymLook.Coral);
        b.Box(new Vector3(0f, 1.2f, 0.92f), new Vector3(0.12f, 2.4f, 0.12f), GymLook.Coral);
        b.Box(new Vector3(0f, 2.4f, 0.45f), new Vector3(0.12f, 0.12f, 1.05f), GymLook.Coral);
        // Not rotated, so the cable grows upwards from the handle at 1.95 to 2.4, where it ends
        // inside the overhead arm.
        b.Cylinder(new Vector3(0f, 1.95f, -0.05f), 0.45f, 0.01f, 0.01f, GymLook.Rubber, 6);
        b.Box(new Vector3(0f, 1.95f, -0.05f), new Vector3(1.1f, 0.05f, 0.05f), GymLook.Steel);
        b.Box(new Vector3(0f, 0.5f, -0.25f), new Vector3(0.45f, 0.1f, 0.42f), GymLook.Pad);
        b.Box(new Vector3(0f, 0.25f, -0.25f), new Vector3(0.1f, 0.45f, 0.1f), GymLook.Coral);
        b.Cylinder(new Vector3(-0.22f, 0.72f, 0.05f), 0.44f, 0.07f, 0.07f, AlongX, GymLook.Pad, 10);
    }

    private static void LegPress(MeshBuilder b)
    {
        b.Box(new Vector3(0f, 0.08f, 0.2f), new Vector3(0.95f, 0.16f, 2.1f), GymLook.Navy);
        b.Box(new Vector3(0f, 0.4f, -0.45f), new Vector3(0.6f, 0.12f, 0.55f), QuaternionEx.Euler(-10f, 0f, 0f), GymLook.Pad);
        b.Box(new Vector3(0f, 0.7f, -0.78f), new Vector3(0.6f, 0.65f, 0.12f), QuaternionEx.Euler(-35f, 0f, 0f), GymLook.Pad);
        for (int s = -1; s <= 1; s += 2)
        {
            b.Box(new Vector3(s * 0.4f, 0.75f, 0.55f), new Vector3(0.08f, 0.08f, 1.4f), QuaternionEx.Euler(-38f, 0f, 0f), GymLook.Lime);
            // The left plate starts 0.08, its own thickness, further out because it too grows
            // towards +x. The pair thus mirrors: 0.45 to 0.53 and -0.53 to -0.45.
            b.Cylinder(new Vector3(s * 0.45f - (s < 0 ? 0.08f : 0f), 1.0f, 0.75f), 0.08f, 0.24f, 0.24f, AlongX, GymLook.Rubber, 16);
        }
        // Has the same -38 degree tilt as the rails, which keeps the foot plate square to them;
        // change both angles together.
        b.Box(new Vector3(0f, 0.95f, 0.65f), new Vector3(0.7f, 0.6f, 0.08f), QuaternionEx.Euler(-38f, 0f, 0f), GymLook.Lime);
    }

    private static void ChestPress(MeshBuilder b)
    {
        // The stack stands behind the seat, so Make's blocked floor is centred on z -0.8 and
        // leaves the front open.
        WeightStack(b, new Vector3(0f, 0f, -0.8f), 1.5f, GymLook.Sky);
        b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 0.1f, 0.45f), GymLook.Pad);
        b.Box(new Vector3(0f, 0.25f, 0f), new Vector3(0.1f, 0.45f, 0.1f), GymLook.Sky);
        b.Box(new Vector3(0f, 1.0f, -0.28f), new Vector3(0.5f, 0.8f, 0.12f), GymLook.Pad);
        for (int s = -1; s <= 1; s += 2)
        {
            b.Box(new Vector3(s * 0.45f, 0.8f, -0.35f), new Vector3(0.08f, 1.6f, 0.08f), GymLook.Sky);
            b.Box(new Vector3(s * 0.42f, 1.1f, 0.05f), new Vector3(0.07f, 0.07f, 0.7f), GymLook.Sky);
            b.Box(new Vector3(s * 0.32f, 1.1f, 0.4f), new Vector3(0.22f, 0.08f, 0.08f), GymLook.Rubber);
        }
    }

    private static void LegExtension(MeshBuilder b)
    {
        // The stack stands beside the seat; its foot (0.75, -0.2) is also the centre of the
        // blocked floor in Make.
        WeightStack(b, new Vector3(0.75f, 0f, -0.2f), 1.4f, GymLook.Sun);
        b.Box(new Vector3(0f, 0.55f, -0.05f), new Vector3(0.52f, 0.12f, 0.55f), GymLook.Pad);
        b.Box(new Vector3(0f, 0.95f, -0.35f), new Vector3(0.52f, 0.7f, 0.12f), QuaternionEx.Euler(-10f, 0f, 0f), GymLook.Pad);
        b.Box(new Vector3(0f, 0.28f, -0.05f), new Vector3(0.12f, 0.5f, 0.12f), GymLook.Sun);
        b.Box(new Vector3(0f, 0.4f, 0.3f), new Vector3(0.08f, 0.08f, 0.35f), QuaternionEx.Euler(30f, 0f, 0f), GymLook.Sun);
        b.Cylinder(new Vector3(-0.28f, 0.3f, 0.42f), 0.56f, 0.08f, 0.08f, AlongX, GymLook.Pad, 12);
        b.Box(new Vector3(0.4f, 0.4f, -0.1f), new Vector3(0.3f, 0.08f, 0.08f), GymLook.Sun);
    }

    private static void MonkeyBars(MeshBuilder b)
    {
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2) Post(b, sx * 0.55f, sz * 1.2f, 2.25f, GymLook.Lime, 0.06f);
            b.Cylinder(new Vector3(sx * 0.55f, 2.25f, -1.3f), 2.6f, 0.05f, 0.05f, AlongZ, GymLook.Lime, 10);
        }
        // Eight rungs at steps of 0.3 run from z -1.05 to 1.05, evenly about the middle and inside
        // the rails' ends at 1.3. Each spans x -0.55 to 0.55, from the centre of one rail to the
        // other.
        for (int i = 0; i < 8; i++)
            b.Cylinder(new Vector3(-0.55f, 2.25f, -1.05f + i * 0.3f), 1.1f, 0.03f, 0.03f, AlongX, i % 2 == 0 ? GymLook.Sun : GymLook.Pink, 8);
        b.Box(new Vector3(0f, 0.03f, 0f), new Vector3(1.5f, 0.06f, 2.9f), GymLook.Sky);
    }

    private static void Trampoline(MeshBuilder b)
    {
        for (int i = 0; i < 6; i++)
        {
            // Steps of 60 degrees: i stops at 5 (300 degrees), so no leg falls on the first one
            // again.
            float a = i * MathF.PI / 3f;
            Post(b, MathF.Cos(a) * 0.85f, MathF.Sin(a) * 0.85f, 0.45f, GymLook.Navy, 0.04f);
        }
        b.Cylinder(new Vector3(0f, 0.42f, 0f), 0.04f, 0.95f, 0.95f, GymLook.Rubber, 28);
        ShapeBuilder.Torus(b, new Vector3(0f, 0.46f, 0f), 0.98f, 0.09f, GymLook.Pink, 28, 8);
        // Lies 0.005 above the rubber's top at 0.46, so the two faces don't coincide.
        b.Disc(new Vector3(0f, 0.465f, 0f), 0.75f, Quaternion.Identity, true, GymLook.Sky, 24);
    }

    /// <summary>
    /// Only the fixed stand. Its arm spans z 0 to 1 and y 2.4 to 2.5, and the bag's pivot in Make
    /// (y 2.43, z 0.1) must stay inside it, or the bag would hang from nothing.
    /// </summary>
    private static void BoxingBag(MeshBuilder b)
    {
        b.Box(new Vector3(0f, 0.04f, 0.95f), new Vector3(0.8f, 0.08f, 0.8f), GymLook.Rubber);
        Post(b, 0f, 0.95f, 2.5f, GymLook.Navy, 0.07f);
        b.Box(new Vector3(0f, 2.45f, 0.5f), new Vector3(0.1f, 0.1f, 1.0f), GymLook.Navy);
    }

    // The moving parts, each around its pivot (the point it turns about or slides from).

    private static void BeltStripes(MeshBuilder b)
    {
        // The spacing must equal StripeGap in GymMachineMotionPlayer. A slide of one gap brings a
        // stripe to where its neighbour began, so the jump back to zero doesn't show along the
        // belt.
        for (int i = 0; i < 6; i++)
            b.Box(new Vector3(0f, 0f, -0.8f + i * 0.3f), new Vector3(0.7f, 0.01f, 0.05f), new Color(0.42f, 0.44f, 0.52f));
    }

    private static void Flywheel(MeshBuilder b, float radius, float width, Color color)
    {
        // Centred on the origin in all axes, because the player turns the mesh about its local x
        // axis; off centre, the wheel would wobble.
        b.Cylinder(new Vector3(-width * 0.5f, 0f, 0f), width, radius, radius, AlongX, color, 20);
        // A plain round wheel would hardly seem to turn, so each face carries a white strip. At
        // 1.7 times the radius its ends stay inside the rim: 0.51 long on a wheel 0.6 across.
        b.Box(new Vector3(-width * 0.5f - 0.01f, 0f, 0f), new Vector3(0.02f, radius * 1.7f, 0.06f), GymLook.White);
        b.Box(new Vector3(width * 0.5f + 0.01f, 0f, 0f), new Vector3(0.02f, radius * 1.7f, 0.06f), GymLook.White);
    }

    private static void HangingBag(MeshBuilder b)
    {
        // The origin is the top of the cable and everything hangs below it, so turning the mesh
        // about x swings the bag from the arm.
        b.Cylinder(new Vector3(0f, -0.68f, 0f), 0.68f, 0.015f, 0.015f, GymLook.Steel, 6);
        b.Cylinder(new Vector3(0f, -1.78f, 0f), 1.1f, 0.3f, 0.3f, GymLook.Coral, 18);
        // The flattened ellipsoids round off the cylinder's two flat ends. The lower one reaches y
        // -1.86, which is 0.57 above the floor with the pivot at 2.43.
        b.Ellipsoid(new Vector3(0f, -0.68f, 0f), new Vector3(0.3f, 0.08f, 0.3f), GymLook.Coral, 18, 6);
        b.Ellipsoid(new Vector3(0f, -1.78f, 0f), new Vector3(0.3f, 0.08f, 0.3f), GymLook.Coral, 18, 6);
        // A radius of 0.31 against the bag's 0.3 keeps the band outside the bag's surface instead
        // of hidden in it.
        b.Cylinder(new Vector3(0f, -1.23f, 0f), 0.12f, 0.31f, 0.31f, GymLook.White, 18);
    }
}
