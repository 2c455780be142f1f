using Vantrip.Game.Content.Levels;

namespace Vantrip.Game.Content.Course;

/// <summary>
/// Builds each kind of course piece a level file names, under the level's root. The kinds, and which fields of
/// <see cref="LevelPiece"/> each reads, are listed in <c>content/levels/README.md</c>.
/// </summary>
public static partial class CoursePieces
{
    /// <summary>Builds one piece.</summary>
    /// <exception cref="InvalidDataException">The piece's type is not one the course knows.</exception>
    public static void Add(CourseContext ctx, LevelPiece p)
    {
        switch (p.type)
        {
            case "floor": Floor(ctx, p); break;
            case "food": Food(ctx, ctx.Root, p.x, p.z, p.weight, p.model); break;
            case "foods": FoodRow(ctx, p); break;
            case "gate": Gate(ctx, p); break;
            case "turntable": Turntable(ctx, p); break;
            case "cheese": CheeseWall(ctx, p); break;
            case "fan": Fan(ctx, p); break;
            case "fanDown": FanDownLauncher(ctx, p); break;
            case "trampoline": TrampolinePad(ctx, p); break;
            case "spring": Spring(ctx, p); break;
            case "treadmill": TreadmillBelt(ctx, p); break;
            case "glass": GlassFloor(ctx, p); break;
            case "beam": Tightrope(ctx, p); break;
            case "bars": Bars(ctx, p); break;
            case "spinner": SpinnerBar(ctx, p); break;
            case "wall": Wall(ctx, p); break;
            case "punchwall": BrickWall(ctx, p); break;
            case "puncher": Puncher(ctx, p); break;
            case "dancer": Dancer(ctx, p); break;
            case "confetti": ConfettiArch(ctx, p); break;
            case "conveyor": Conveyor(ctx, p); break;
            default:
                throw new InvalidDataException(
                    $"level template {ctx.Data.template}: unknown piece type \"{p.type}\" at z {p.z}");
        }
    }
}
