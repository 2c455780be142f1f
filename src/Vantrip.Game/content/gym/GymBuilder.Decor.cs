/*
 * Turns one decoration record of the gym map into scene objects under the given root. The record's
 * kind picks the branch, and each branch places either a single model or a small group of cubes.
 * Whichever it is, its top object ends up in one shared local, which gets the record's yaw after
 * the switch.
 */
using Vantrip.Game.Content.Course;

namespace Vantrip.Game.Content.Gym;

public static partial class GymBuilder
{
    /// <summary>One decoration of the map; a kind the builder does not know is a map error.</summary>
    private static void BuildDecor(Transform root, GymDecor d)
    {
        Vector3 at = P(d.at);
        Quaternion turn = QuaternionEx.Euler(0f, d.yaw, 0f);
        // Only the mat, ball and poster branches read this colour; the others ignore what the map
        // gives.
        string color = d.color.Length > 0 ? d.color : "#FF5C9A";
        GameObject go;
        switch (d.kind)
        {
            case "plant": go = CourseParts.Model("Plant", root, GymPropModels.Plant, GymLook.Painted, at); break;
            case "rack": go = CourseParts.Model("Rack", root, GymPropModels.Rack, GymLook.Painted, at); break;
            case "kettlebells": go = CourseParts.Model("Kettlebells", root, GymPropModels.Kettlebells, GymLook.Painted, at); break;
            case "lockers": go = CourseParts.Model("Lockers", root, GymPropModels.Lockers, GymLook.Painted, at); break;
            case "desk": go = CourseParts.Model("Desk", root, GymPropModels.Desk, GymLook.Painted, at); break;
            case "mat": go = CourseParts.Cube("Mat", root, at + new Vector3(0f, 0.02f, 0f), new Vector3(2.2f, 0.02f, 1.6f), Mat(color)); break;
            case "ball":
                // The lift of 0.35 is half the 0.7 scale, so a sphere mesh one unit across rests
                // on the floor.
                go = CourseParts.Model("Ball", root, Primitives.GetMesh(PrimitiveType.Sphere), Mat(color), at + new Vector3(0f, 0.35f, 0f), new Vector3(0.7f, 0.7f, 0.7f));
                break;
            case "poster":
                go = CourseParts.Child("Poster", root, at + new Vector3(0f, 1.5f, 0f));
                CourseParts.Cube("Frame", go.transform, Vector3.Zero, new Vector3(1.6f, 1.1f, 0.04f), Mat("#FFFFFF"));
                // Each layer sits further along local -z, the side meant to be seen: the frame's
                // face is at -0.02, the picture's at -0.045 and the stripe's at -0.065, so no two
                // faces share a plane and flicker.
                CourseParts.Cube("Picture", go.transform, new Vector3(0f, 0f, -0.03f), new Vector3(1.4f, 0.9f, 0.03f), Mat(color));
                CourseParts.Cube("Stripe", go.transform, new Vector3(0f, -0.15f, -0.05f), new Vector3(1.0f, 0.15f, 0.03f), Mat("#FFFFFF"));
                break;
            case "mirror":
                go = CourseParts.Child("Mirror", root, at + new Vector3(0f, 1.2f, 0f));
                CourseParts.Cube("Frame", go.transform, Vector3.Zero, new Vector3(5f, 1.8f, 0.05f), Mat("#FFFFFF"));
                CourseParts.Cube("Glass", go.transform, new Vector3(0f, 0f, -0.03f), new Vector3(4.8f, 1.6f, 0.03f), Mat("#CDEFFF"));
                break;
            case "sign":
                go = CourseParts.Child("Sign", root, at + new Vector3(0f, 1.2f, 0f));
                CourseParts.Cube("Board", go.transform, Vector3.Zero, new Vector3(3.2f, 0.9f, 0.1f), Mat("#FF5C9A"));
                CourseParts.Label("Text", go.transform, new Vector3(0f, 0f, -0.1f), "TOY GYM", GymLook.White, 0.5f);
                break;
            default:
                throw new InvalidDataException($"the gym map has a decoration of unknown kind \"{d.kind}\"");
        }
        // Turning the top object last carries its children along, and its position stays as set.
        go.transform.localRotation = turn;
    }
}
