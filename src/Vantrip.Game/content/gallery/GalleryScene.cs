using System.Collections.Immutable;
using Vantrip.Engine.UI;
using Vantrip.Game.Content.People;

namespace Vantrip.Game.Content.Gallery;

/// <summary>
/// The showroom scene "gallery": the eighteen looks side by side at three fatness values (each showing a
/// different pose), standing on a strip of course over the water with labels over the rows, and the interface
/// widgets on a board over the lower part of the screen, flanked by the skins' round icons.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    /// <summary>The fatness values shown, front row to back.</summary>
    public static readonly ImmutableArray<float> FatnessRows = [0f, 50f, 100f];

    /// <summary>Share of the screen height, from the bottom, that the widget board covers.</summary>
    public const float BoardHeight = 0.45f;

    private static readonly ImmutableArray<string> Poses =
        ["Idle", "Twerk_Idle", "Twerk_Walk", "Jog", "Run", "Twerk_Treadmill", "Jump", "Fall", "Punch", "Roll", "Tightrope", "Win", "Dance"];

    /// <summary>Registers the scene (once) so it can be opened by name.</summary>
    public static void Register(GameRuntime runtime)
    {
        if (!runtime.Scenes.IsRegistered(Name)) runtime.Scenes.Register(-1, Name, Build);
        GymShowroom.Register(runtime);
        GymPanelsShowroom.Register(runtime);
    }

    private static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 44f;
        // Looking over the crowd from behind the board, so the people fill the upper part of the screen.
        cam.transform.position = new Vector3(0f, 19f, -13f);
        cam.transform.LookAt(new Vector3(0f, 0f, 0.5f));

        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>().intensity = 1.05f;
        sun.transform.rotation = QuaternionEx.Euler(55f, -35f, 0f);

        var world = new GameObject("Showroom");
        CourseStrip.Build(world.transform, 40f, 8.6f);

        var people = new GameObject("People");
        const int perRow = 6, rowsPerGroup = 3;
        for (int row = 0; row < FatnessRows.Length * rowsPerGroup; row++)
        {
            float fat = FatnessRows[row / rowsPerGroup];
            for (int col = 0; col < perRow; col++)
            {
                int look = (row % rowsPerGroup) * perRow + col;
                PersonRig rig = PersonBuilder.Build(PersonLooks.All[look], people.transform, PersonLooks.All[look].Name);
                rig.Fatness = fat;
                // A little gap between the fatness groups so the three widths read as three rows of the same girls.
                float z = row * 1.05f + row / rowsPerGroup * 0.7f;
                rig.transform.localPosition = new Vector3((col - (perRow - 1) * 0.5f) * 0.9f, 0f, z);
                rig.transform.localRotation = QuaternionEx.Euler(0f, 180f + (col - 2.5f) * 5f, 0f);
                ProceduralPose pose = rig.GetComponent<ProceduralPose>()!;
                pose.state = Poses[(look + row / rowsPerGroup * 5) % Poses.Length];
                pose.speed = 0.9f + col * 0.03f;
            }
        }

        for (int g = 0; g < FatnessRows.Length; g++)
        {
            var label = new GameObject("Row Label");
            label.transform.SetParent(people.transform, false);
            label.transform.localPosition = new Vector3(-3.3f, 2.35f, g * (rowsPerGroup * 1.05f + 0.7f) + 1.05f);
            TextMesh text = label.AddComponent<TextMesh>();
            text.text = "fat " + FatnessRows[g].ToString("0");
            text.color = Color.FromHex("#FFE14D");
            text.characterSize = 0.5f;
        }

        var fx = new GameObject("Confetti");
        fx.transform.position = new Vector3(0f, 0.5f, 13f);
        ParticleSystem ps = fx.AddComponent<ParticleSystem>();
        ps.effect = ParticleEffectKind.Confetti;
        ps.loop = true;
        ps.Play();
        var sparkle = new GameObject("Sparkle");
        sparkle.transform.position = new Vector3(2.5f, 0.6f, 1f);
        sparkle.AddComponent<ParticleSystem>().effect = ParticleEffectKind.Sparkle;
        sparkle.GetComponent<ParticleSystem>()!.Play();

        BuildBoard();
    }

    /// <summary>The widget section: every interface widget on a board across the bottom of the screen.</summary>
    private static void BuildBoard()
    {
        Canvas canvas = UiFactory.CreateCanvas("Gallery Canvas");
        RectTransform board = UiFactory.CreateRect("Widget Section", canvas.transform);
        board.anchorMin = Vector2.Zero;
        board.anchorMax = new Vector2(1f, BoardHeight);
        board.sizeDelta = Vector2.Zero;
        board.anchoredPosition = Vector2.Zero;
        Image back = board.gameObject.AddComponent<Image>();
        back.color = Color.FromHex("#1E2A4A").WithAlpha(0.72f);
        back.raycastTarget = false;

        // The widgets are laid out for a 1080 x 1380 board; shrink that to the section's height.
        const float width = 1080f, height = 1380f;
        float scale = BoardHeight * 1920f / height;
        RectTransform widgets = UiFactory.CreateRect("Widgets", board.transform, Vector2.Zero, new Vector2(width, height));
        widgets.transform.localScale = new Vector3(scale, scale, 1f);
        InterfaceGallery.BuildWidgets(widgets.transform);
        // The skins' round icons in the room the widgets leave at the sides.
        GalleryParts.SkinRoster(board.transform, board.Runtime.Resources, 1080f, BoardHeight * 1920f);
    }
}
