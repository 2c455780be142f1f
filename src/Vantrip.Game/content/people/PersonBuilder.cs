namespace Vantrip.Game.Content.People;

/// <summary>
/// Builds a person from parts: a body (hips, belly and chest in one deformable mesh whose blend shape 1,
/// "fatness", widens hips, belly and chest), head with a face, arms and legs in two segments each (their own
/// fatness shapes follow the body), four hair models and three shoe models, coloured from a
/// <see cref="PersonLook"/>. The person stands with its feet at its origin, facing +Z, about 1.7 units tall.
/// Built at scene build time; every person gets its own body meshes (they deform independently).
/// </summary>
public static partial class PersonBuilder
{
    public const int HairModels = 4;
    public const int ShoeModels = 3;

    /// <summary>Index of the fatness blend shape on bodies and limbs.</summary>
    public const int FatnessShape = 1;

    private const float HipsY = 0.8f;

    /// <summary>Builds a dressed person under <paramref name="parent"/> (or as a root) and returns its rig.</summary>
    public static PersonRig Build(PersonLook look, Transform? parent = null, string name = "Person")
    {
        var root = new GameObject(name);
        if (parent is not null) root.transform.SetParent(parent, false);
        PersonRig rig = root.AddComponent<PersonRig>();
        rig.HipsHeight = HipsY;

        rig.Hips = Joint("Hips", root.transform, new Vector3(0, HipsY, 0));
        rig.Body = Skinned("Body", rig.Hips, Body(look));
        rig.Spine = Joint("Spine", rig.Hips, new Vector3(0, 0.3f, 0));
        rig.Head = Joint("Head", rig.Spine, new Vector3(0, 0.2f, 0));
        Solid("HeadMesh", rig.Head, Head(look));

        rig.ArmL = Joint("ArmL", rig.Spine, new Vector3(-0.23f, 0.1f, 0));
        rig.ArmR = Joint("ArmR", rig.Spine, new Vector3(0.23f, 0.1f, 0));
        rig.ForearmL = Joint("ForearmL", rig.ArmL, new Vector3(0, -0.26f, 0));
        rig.ForearmR = Joint("ForearmR", rig.ArmR, new Vector3(0, -0.26f, 0));
        rig.LegL = Joint("LegL", rig.Hips, new Vector3(-0.1f, -0.04f, 0));
        rig.LegR = Joint("LegR", rig.Hips, new Vector3(0.1f, -0.04f, 0));
        rig.ShinL = Joint("ShinL", rig.LegL, new Vector3(0, -0.37f, 0));
        rig.ShinR = Joint("ShinR", rig.LegR, new Vector3(0, -0.37f, 0));

        rig.Limbs =
        [
            Skinned("UpperArmL", rig.ArmL, UpperArm(look)), Skinned("UpperArmR", rig.ArmR, UpperArm(look)),
            Skinned("LowerArmL", rig.ForearmL, Forearm(look)), Skinned("LowerArmR", rig.ForearmR, Forearm(look)),
            Skinned("ThighL", rig.LegL, Thigh(look)), Skinned("ThighR", rig.LegR, Thigh(look)),
            Skinned("CalfL", rig.ShinL, Shin(look)), Skinned("CalfR", rig.ShinR, Shin(look)),
        ];

        var hairRoot = Joint("Hairs", rig.Head, Vector3.Zero);
        rig.Hairs = new GameObject[HairModels];
        for (int i = 0; i < HairModels; i++)
        {
            GameObject hair = Solid("Hair_" + (i + 1), hairRoot, Hair(i + 1), new Material("Hair", look.HairColor) { }).gameObject;
            hair.GetComponent<MeshRenderer>()!.sharedMaterial.SetFloat("_Glossiness", 0.6f);
            rig.Hairs[i] = hair;
        }

        var shoeRoot = new GameObject("Shoes");
        shoeRoot.transform.SetParent(root.transform, false);
        rig.Shoes = new GameObject[ShoeModels];
        rig.ShoesLeft = new GameObject[ShoeModels];
        rig.ShoesRight = new GameObject[ShoeModels];
        var shoeMaterial = new Material("Shoes", look.ShoeColor);
        for (int i = 0; i < ShoeModels; i++)
        {
            var holder = new GameObject("Shoes_" + (i + 1));
            holder.transform.SetParent(shoeRoot.transform, false);
            rig.Shoes[i] = holder;
            rig.ShoesLeft[i] = Solid("ShoeL_" + (i + 1), rig.ShinL, Shoe(i + 1, look), shoeMaterial).gameObject;
            rig.ShoesRight[i] = Solid("ShoeR_" + (i + 1), rig.ShinR, Shoe(i + 1, look), shoeMaterial).gameObject;
        }

        root.AddComponent<ProceduralPose>();
        var shadow = root.AddComponent<BlobShadow>();
        shadow.size = 0.75f;
        shadow.groundHeight = float.NaN;
        Dress(rig, look, meshes: false); // the meshes above are in this look already
        return rig;
    }

    /// <summary>Puts a look on a built person: colours of skin and clothes, the hair and shoe models and their colours.</summary>
    public static void Dress(PersonRig rig, PersonLook look) => Dress(rig, look, meshes: true);

    private static void Dress(PersonRig rig, PersonLook look, bool meshes)
    {
        if (meshes) DressMeshes(rig, look);
        for (int i = 0; i < rig.Hairs.Length; i++) rig.Hairs[i].GetComponent<MeshRenderer>()!.sharedMaterial.color = look.HairColor;
        for (int i = 0; i < rig.ShoesLeft.Length; i++)
        {
            rig.ShoesLeft[i].GetComponent<MeshRenderer>()!.sharedMaterial.color = look.ShoeColor;
            rig.ShoesRight[i].GetComponent<MeshRenderer>()!.sharedMaterial.color = look.ShoeColor;
        }
        rig.ShowHair(look.Hair);
        rig.ShowShoes(look.Shoes);
    }

    // Skin and clothes colours live in the meshes' vertex colours, so a new look means new meshes.
    private static void DressMeshes(PersonRig rig, PersonLook look)
    {
        rig.Body.sharedMesh = Body(look);
        rig.Limbs[0].sharedMesh = UpperArm(look);
        rig.Limbs[1].sharedMesh = UpperArm(look);
        rig.Limbs[2].sharedMesh = Forearm(look);
        rig.Limbs[3].sharedMesh = Forearm(look);
        rig.Limbs[4].sharedMesh = Thigh(look);
        rig.Limbs[5].sharedMesh = Thigh(look);
        rig.Limbs[6].sharedMesh = Shin(look);
        rig.Limbs[7].sharedMesh = Shin(look);
        MeshFilter? head = rig.Head.Find("HeadMesh")?.gameObject.GetComponent<MeshFilter>();
        if (head is not null) head.sharedMesh = Head(look);
    }

    /// <summary>
    /// Makes the part meshes of <paramref name="look"/> ahead, into the running game's cache, so a person of that
    /// look built later only puts its parts together (what a level's first frame would otherwise make).
    /// </summary>
    public static void PrepareMeshes(PersonLook look)
    {
        Body(look);
        Head(look);
        UpperArm(look);
        Forearm(look);
        Thigh(look);
        Shin(look);
        for (int i = 1; i <= HairModels; i++) Hair(i);
        for (int i = 1; i <= ShoeModels; i++) Shoe(i, look);
    }

    private static Mesh Body(PersonLook look) => Detailed(("BodyMesh", look), d => BodyMesh(look, d));
    private static Mesh Head(PersonLook look) => Detailed(("HeadMesh", look), d => HeadMesh(look, d));
    private static Mesh UpperArm(PersonLook look) => Detailed(("UpperArmMesh", look), d => UpperArmMesh(look, d));
    private static Mesh Forearm(PersonLook look) => Detailed(("ForearmMesh", look), d => ForearmMesh(look, d));
    private static Mesh Thigh(PersonLook look) => Detailed(("ThighMesh", look), d => ThighMesh(look, d));
    private static Mesh Shin(PersonLook look) => Detailed(("ShinMesh", look), d => ShinMesh(look, d));
    private static Mesh Hair(int model) => Detailed(("HairMesh", model), d => HairMesh(model, d));
    private static Mesh Shoe(int model, PersonLook look) => Detailed(("ShoeMesh", model, look), d => ShoeMesh(model, look, d));

    private static Transform Joint(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go.transform;
    }

    private static SkinnedMeshRenderer Skinned(string name, Transform parent, Mesh mesh)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var r = go.AddComponent<SkinnedMeshRenderer>();
        r.sharedMesh = mesh;
        r.sharedMaterial = new Material(name, Color.white);
        r.sharedMaterial.SetFloat("_Glossiness", 0.25f);
        return r;
    }

    private static MeshRenderer Solid(string name, Transform parent, Mesh mesh, Material? material = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return Primitives.AddMesh(go, mesh, material ?? new Material(name, Color.white));
    }
}
