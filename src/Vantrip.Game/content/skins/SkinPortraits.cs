using Vantrip.Game.Content.People;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Skins;

/// <summary>
/// Paints each skin's two pictures with the real girl once the game has a window. A look record is made with
/// pictures drawn in code (what a headless game and the tests see, and what shows until the render lands);
/// its first load in a windowed game queues the skin here, and the renderer then draws a girl in that skin
/// over the same pictures, so whoever already holds the record's sprites sees the change. The shop loads every
/// record at once, and the renderer draws <see cref="RenderWorld.PortraitsPerFrame"/> pictures a frame, so
/// skins go to it as it gets through them: at the start of a frame, while it has no more than a frame's worth
/// of pictures waiting, the next skin's girl is built (posed by that frame's updates, drawn at its end) and
/// both her pictures are queued. Nothing is drawn while no renderer draws the game: the skins simply wait.
/// </summary>
public sealed class SkinPortraits : EngineSystem
{
    /// <summary>The girl's fatness in the pictures: her body as she starts a level.</summary>
    public const float Fatness = GameFormula.startWeight / GameFormula.maxWeight * 100f;

    private readonly Queue<Skin> _waiting = new();
    private readonly List<Skin> _drawing = new(4);

    /// <summary>Skins whose pictures are still to be drawn (queued or with the renderer).</summary>
    public int Pending => _waiting.Count + _drawing.Count;

    /// <summary>
    /// Queues the rendered pictures of <paramref name="record"/>, dressed as <paramref name="look"/>. In a headless
    /// game nothing would ever draw them, so nothing is queued and the pictures stay as they are.
    /// </summary>
    public void Queue(SkinLook look, GirlSkinDataAsset record)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(record);
        if (Runtime.Options.Headless) return;
        // The other records will likely follow (the shop loads them all at once): their pictures are drawn ahead.
        _ = SkinDrawings.DrawAhead();
        if (record.skinImage?.texture is not Texture2D card || record.skinIcon?.texture is not Texture2D icon) return;
        _waiting.Enqueue(new Skin(look, card, icon));
        // Shown before their turn comes, they go to the GPU where their portraits will land.
        HashSet<Texture2D> targets = Runtime.GetSystem<RenderWorld>().PortraitTargets;
        targets.Add(card);
        targets.Add(icon);
    }

    public override void OnFrameStart()
    {
        if (_waiting.Count == 0 && _drawing.Count == 0) return;
        for (int i = _drawing.Count - 1; i >= 0; i--)
        {
            Skin s = _drawing[i];
            if (s.Done)
            {
                _drawing.RemoveAt(i);
                continue;
            }
            // A girl destroyed before the renderer got to her (a clean-up of every object) is made again.
            if (s.AnyLost) Submit(s);
        }
        RenderWorld world = Runtime.GetSystem<RenderWorld>();
        while (_waiting.Count > 0 && world.Portraits.Count <= world.PortraitsPerFrame)
        {
            Skin s = _waiting.Dequeue();
            Submit(s);
            _drawing.Add(s);
        }
    }

    /// <summary>Sends the skin's pictures that are neither in nor on their way to the renderer, with one girl for both.</summary>
    private static void Submit(Skin s)
    {
        bool card = Skin.Lost(s.Card), icon = Skin.Lost(s.Icon);
        PersonRig? girl = PersonPortrait.Subject(SkinMaterials.ToPersonLook(s.Look), Fatness);
        if (girl is null) return;
        // She stands outside every scene, so a level loaded before the renderer draws her does not take her away.
        EngineObject.DontDestroyOnLoad(girl.gameObject);
        (Color top, Color bottom) = SkinPictures.Sky(s.Look);
        if (card) s.Card = PersonPortrait.Shoot(girl, s.CardTexture, circle: false, top, bottom, SkinPictures.PortraitCornerRadius);
        if (icon) s.Icon = PersonPortrait.Shoot(girl, s.IconTexture, circle: true, top, bottom);
    }

    private sealed class Skin(SkinLook look, Texture2D card, Texture2D icon)
    {
        public SkinLook Look { get; } = look;
        public Texture2D CardTexture { get; } = card;
        public Texture2D IconTexture { get; } = icon;
        public PortraitRequest? Card;
        public PortraitRequest? Icon;

        public bool Done => Card is { done: true } && Icon is { done: true };

        /// <summary>True when the girl of either picture went before the renderer drew her.</summary>
        public bool AnyLost => Lost(Card) || Lost(Icon);

        public static bool Lost(PortraitRequest? r) => r is null || (!r.done && r.subject.IsDestroyed);
    }
}
