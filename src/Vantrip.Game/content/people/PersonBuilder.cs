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
        rig.Body = Skinned("Body", rig.Hips, Detailed(("BodyMesh", look), d => BodyMesh(look, d)));
        rig.Spine = Joint("Spine", rig.Hips, new Vector3(0, 0.3f, 0));
        rig.Head = Joint("Head", rig.Spine, new Vector3(0, 0.2f, 0));
        Solid("HeadMesh", rig.Head, Detailed(("HeadMesh", look), d => HeadMesh(look, d)));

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
            Skinned("UpperArmL", rig.ArmL, Detailed(("UpperArmMesh", look), d => UpperArmMesh(look, d))), Skinned("UpperArmR", rig.ArmR, Detailed(("UpperArmMesh", look), d => UpperArmMesh(look, d))),
            Skinned("LowerArmL", rig.ForearmL, Detailed(("ForearmMesh", look), d => ForearmMesh(look, d))), Skinned("LowerArmR", rig.ForearmR, Detailed(("ForearmMesh", look), d => ForearmMesh(look, d))),
            Skinned("ThighL", rig.LegL, Detailed(("ThighMesh", look), d => ThighMesh(look, d))), Skinned("ThighR", rig.LegR, Detailed(("ThighMesh", look), d => ThighMesh(look, d))),
            Skinned("CalfL", rig.ShinL, Detailed(("ShinMesh", look), d => ShinMesh(look, d))), Skinned("CalfR", rig.ShinR, Detailed(("ShinMesh", look), d => ShinMesh(look, d))),
        ];

        var hairRoot = Joint("Hairs", rig.Head, Vector3.Zero);
        rig.Hairs = new GameObject[HairModels];
        for (int i = 0; i < HairModels; i++)
        {
            GameObject hair = Solid("Hair_" + (i + 1), hairRoot, Detailed(("HairMesh", i + 1), d => HairMesh(i + 1, d)), new Material("Hair", look.HairColor) { }).gameObject;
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
            rig.ShoesLeft[i] = Solid("ShoeL_" + (i + 1), rig.ShinL, Detailed(("ShoeMesh", i + 1, look), d => ShoeMesh(i + 1, look, d)), shoeMaterial).gameObject;
            rig.ShoesRight[i] = Solid("ShoeR_" + (i + 1), rig.ShinR, Detailed(("ShoeMesh", i + 1, look), d => ShoeMesh(i + 1, look, d)), shoeMaterial).gameObject;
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
        rig.Body.sharedMesh = Detailed(("BodyMesh", look), d => BodyMesh(look, d));
        rig.Limbs[0].sharedMesh = Detailed(("UpperArmMesh", look), d => UpperArmMesh(look, d));
        rig.Limbs[1].sharedMesh = Detailed(("UpperArmMesh", look), d => UpperArmMesh(look, d));
        rig.Limbs[2].sharedMesh = Detailed(("ForearmMesh", look), d => ForearmMesh(look, d));
        rig.Limbs[3].sharedMesh = Detailed(("ForearmMesh", look), d => ForearmMesh(look, d));
        rig.Limbs[4].sharedMesh = Detailed(("ThighMesh", look), d => ThighMesh(look, d));
        rig.Limbs[5].sharedMesh = Detailed(("ThighMesh", look), d => ThighMesh(look, d));
        rig.Limbs[6].sharedMesh = Detailed(("ShinMesh", look), d => ShinMesh(look, d));
        rig.Limbs[7].sharedMesh = Detailed(("ShinMesh", look), d => ShinMesh(look, d));
        MeshFilter? head = rig.Head.Find("HeadMesh")?.gameObject.GetComponent<MeshFilter>();
        if (head is not null) head.sharedMesh = Detailed(("HeadMesh", look), d => HeadMesh(look, d));
    }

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
