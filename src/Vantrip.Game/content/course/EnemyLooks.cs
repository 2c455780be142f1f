using System.Collections.Immutable;
using Vantrip.Game.Content.People;

namespace Vantrip.Game.Content.Course;

/// <summary>How the course's other girls are dressed: punchers in sporty reds, dancers in party colours.</summary>
public static class EnemyLooks
{
    private static readonly ImmutableArray<Color> s_skins =
    [
        new(1f, 0.85f, 0.74f), new(0.93f, 0.72f, 0.58f), new(0.78f, 0.56f, 0.42f), new(0.55f, 0.38f, 0.28f),
    ];

    private static readonly ImmutableArray<Color> s_hairColours =
    [
        new(0.2f, 0.14f, 0.1f), new(0.95f, 0.8f, 0.4f), new(0.8f, 0.3f, 0.15f), new(0.15f, 0.15f, 0.2f),
        new(1f, 0.5f, 0.75f), new(0.55f, 0.4f, 0.9f), new(0.35f, 0.75f, 0.95f), new(0.95f, 0.95f, 0.95f),
        new(0.45f, 0.25f, 0.15f),
    ];

    private static readonly ImmutableArray<Color> s_party =
    [
        new(1f, 0.4f, 0.7f), new(0.35f, 0.8f, 1f), new(1f, 0.8f, 0.2f), new(0.6f, 0.45f, 1f), new(0.35f, 0.9f, 0.6f),
    ];

    /// <summary>A punching girl's look; <paramref name="seed"/> varies skin and hair.</summary>
    public static PersonLook Puncher(int seed) => new(
        "Puncher", Pick(s_skins, seed), 1 + Mod(seed, PersonBuilder.HairModels), Pick(s_hairColours, seed),
        new Color(0.92f, 0.22f, 0.3f), new Color(0.2f, 0.2f, 0.3f), 1 + Mod(seed, PersonBuilder.ShoeModels), Color.white);

    /// <summary>A dancer's look; <paramref name="seed"/> varies skin and clothes.</summary>
    public static PersonLook Dancer(int seed) => new(
        "Dancer", Pick(s_skins, seed + 1), 1, Pick(s_hairColours, seed), Pick(s_party, seed), Pick(s_party, seed + 2),
        1 + Mod(seed, PersonBuilder.ShoeModels), Pick(s_party, seed + 3));

    /// <summary>
    /// <paramref name="count"/> hair variants on a built person: the rig's own hair models first, then the same
    /// models again in other colours. All start hidden; whoever wears them shows one.
    /// </summary>
    public static GameObject[] HairVariants(PersonRig rig, int count)
    {
        var variants = new GameObject[count];
        int own = rig.Hairs.Length;
        for (int i = 0; i < count; i++)
        {
            if (i < own)
            {
                variants[i] = rig.Hairs[i];
            }
            else
            {
                GameObject model = rig.Hairs[i % own];
                Mesh? mesh = model.GetComponent<MeshFilter>()?.sharedMesh;
                GameObject copy = CourseParts.Child("Hair_" + (i + 1), model.transform.parent!, model.transform.localPosition);
                if (mesh is not null) Primitives.AddMesh(copy, mesh, new Material("Hair", s_hairColours[i % s_hairColours.Length]));
                variants[i] = copy;
            }
            variants[i].SetActive(false);
        }
        return variants;
    }

    private static Color Pick(ImmutableArray<Color> colours, int seed) => colours[Mod(seed, colours.Length)];

    private static int Mod(int a, int n) => (a % n + n) % n;
}
