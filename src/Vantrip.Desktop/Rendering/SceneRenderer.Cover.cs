using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Rendering;
using EMesh = Vantrip.Engine.Rendering.Mesh;
using ETexture2D = Vantrip.Engine.Rendering.Texture2D;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// The cover between scenes, and the uploads made under it. When a new world comes up after the cover (a level
/// switch) or after its camera's scene went (the splash giving way to the runner), the cover stays on for the
/// frame that built it (which uploads nothing), for the next one (which collects what the build left young,
/// see <see cref="SweepYoungObjects"/>) and while the new world's meshes and pictures go to the GPU a few at a
/// time (<see cref="UploadBudgetMilliseconds"/> a frame, at least one), and for one frame more that rehearses
/// the world's drawing (<see cref="RehearseDraw"/>), then fades out over <see cref="FadeFrames"/> frames. The
/// building and the first drawing of a level so fall in different frames. The first frame that draws the new
/// world finds nothing left to send and is drawn under the cover at full strength: what the player sees as the
/// cover clears is the whole world. The cover
/// picture is painted ahead between loads and kept, so the building frame only lays it.
/// The game's window opens on the cover (<see cref="OpensOnCover"/>).
/// </summary>
public sealed partial class SceneRenderer
{
    /// <summary>Milliseconds of each held frame spent on uploads under the cover.</summary>
    public const float UploadBudgetMilliseconds = 4f;

    /// <summary>Frames the cover takes to clear once the world is ready.</summary>
    public const int FadeFrames = 10;

    /// <summary>Most frames the cover is held for uploads (a safety bound; the world then shows anyway).</summary>
    public const int MaxHoldFrames = 30;

    private enum CoverState { None, Shown, Holding, Fading }

    private CoverState _cover;
    private Camera? _lastScreenCamera;
    private int _coverFrames;
    private RenderTexture2D _coverPicture;
    private bool _coverPictureMade;
    private uint _coverFont;
    private int _coverCheck;

    /// <summary>Frames between two looks at whether the kept cover picture still matches the fonts.</summary>
    private const int CoverCheckFrames = 30;

    /// <summary>
    /// True for the game's window: it opens on the cover, as if a scene had just gone, and the first world comes up
    /// under it like any new world. The first frame then only paints the cover; the compiling of the first world's
    /// programs and the sending of its meshes, pictures and fonts happen behind it in the frames after, so the
    /// window shows the game's picture at once instead of a blank one while they go on. Set before the first frame.
    /// </summary>
    public bool OpensOnCover
    {
        get => _opensOnCover;
        init
        {
            _opensOnCover = value;
            _cover = value ? CoverState.Shown : CoverState.None;
        }
    }

    private readonly bool _opensOnCover;

    /// <summary>True in the frame that built a new world, under the cover: it does nothing else.</summary>
    private bool CoverBuilding { get; set; }

    /// <summary>Meshes sent to the GPU so far (a bench figure).</summary>
    public int GpuUploads => _meshes.Uploads;

    /// <summary>Variants of the lit program compiled so far (a test figure).</summary>
    internal int LitVariantsCompiled => _lit.Compiled;

    /// <summary>True when the last frame showed the cover alone, with no world drawn (a bench figure).</summary>
    public bool CoverHeld { get; private set; }

    /// <summary>
    /// Decides whether this frame shows the cover instead of the world: true while the cover is held for the new
    /// world's uploads (it has then been painted).
    /// </summary>
    private bool HoldCover(RenderWorld world, int width, int height)
    {
        CoverHeld = false;
        CoverBuilding = false;
        Camera? screen = ScreenCamera();
        Camera? last = _lastScreenCamera;
        _lastScreenCamera = screen;
        if (screen is null)
        {
            // The frames between scenes paint the cover themselves.
            _cover = CoverState.Shown;
            return false;
        }
        if (_cover == CoverState.Shown || (last is not null && last.IsDestroyed && _cover == CoverState.None))
        {
            _cover = CoverState.Holding;
            _coverFrames = 0;
            _rehearsed = false;
            CoverBuilding = true;
        }
        if (_cover != CoverState.Holding) return false;
        // The frame that built the new world keeps the cover and uploads nothing: building is its share of the
        // work. The next one sweeps what the build left young, and the uploads go on from there. Once a frame finds
        // nothing left to send (more of the world may still come up meanwhile, such as the gym beside a level),
        // it rehearses the world's drawing, and the next such frame draws it.
        bool ready = false;
        if (_coverFrames > 0)
        {
            if (_coverFrames == 1) SweepYoungObjects();
            (bool done, int sent) = UploadAhead(world);
            bool settled = done && sent == 0 && _coverFrames > 1;
            if (settled && !_rehearsed) RehearseDraw(world, screen, width, height);
            else ready = settled;
        }
        if (!ready && ++_coverFrames < MaxHoldFrames)
        {
            // The cover as a picture, so it can be laid over the world at any strength once the world shows. When
            // there is none yet (the window's first frame) the building frame paints the cover straight on the
            // screen, and the picture is made in the next.
            if (CoverBuilding && !CoverPictureCurrent(width, height)) PaintBackdrop(width, height);
            else LayCover(width, height, 1f);
            CoverHeld = true;
            return true;
        }
        // Ready: this frame draws the world under the cover at full strength, then the cover clears.
        _cover = CoverState.Fading;
        _coverFrames = 0;
        return false;
    }

    /// <summary>
    /// Draws the screen camera's pass once with nothing reaching the screen but one corner pixel (which the cover
    /// is laid over): the software renderer makes its programs' variants for the new world's states and the
    /// drawing code runs its new paths (longer sorts, see-through lists) here, in a held frame, rather than in the
    /// frame that first shows the world (level 1's first drawn frame spent about 10 ms of its 26 on them).
    /// </summary>
    private void RehearseDraw(RenderWorld world, Camera screen, int width, int height)
    {
        _rehearsed = true;
        Raylib.BeginScissorMode(0, 0, 1, 1);
        DrawCamera(world, screen, width, height, null);
        Raylib.EndScissorMode();
    }

    private bool _rehearsed;

    /// <summary>
    /// Collects the young generations once per new world, in the held frame after the one that built it. The game
    /// allocates little while it plays: nearly all its allocations are the builds of its levels, so an unforced
    /// collection nearly always fell inside a build, where everything just made is alive and had to be copied
    /// (12–17 ms on a quiet machine, more on a busy one), in a frame that already did the build. Here it comes at
    /// a known point, in a frame of its own under the cover, and leaves the young generations empty for the
    /// level's play and the next build.
    /// </summary>
    private static void SweepYoungObjects() => GC.Collect(1, GCCollectionMode.Forced, blocking: true);

    /// <summary>After the world and the interface: the cover over them, fading out.</summary>
    private void FadeCover(int width, int height)
    {
        if (_cover != CoverState.Fading) return;
        float alpha = 1f - (float)_coverFrames / FadeFrames;
        if (++_coverFrames >= FadeFrames) _cover = CoverState.None;
        LayCover(width, height, alpha);
    }

    private void LayCover(int width, int height, float alpha)
    {
        if (!CoverPictureCurrent(width, height)) MakeCoverPicture(width, height);
        Raylib_cs.Texture2D t = _coverPicture.Texture;
        var tint = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(alpha * 255f));
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, tint);
        // On the screen by the end of the frame's drawing, as everything before it (a screenshot reads it then).
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Between loads, past the first frames: paints the cover picture ahead when there is none yet or the title's
    /// font has changed since (the interface's fonts come in over the first frames), so the frame that builds a
    /// level only lays it.
    /// </summary>
    private void KeepCoverReady(int width, int height)
    {
        if (_cover != CoverState.None || ++_coverCheck < CoverCheckFrames) return;
        _coverCheck = 0;
        if (!CoverPictureCurrent(width, height)) MakeCoverPicture(width, height);
    }

    private bool CoverPictureCurrent(int width, int height) =>
        _coverPictureMade && _coverPicture.Texture.Width == width && _coverPicture.Texture.Height == height
        && _texts.FontFor(_coverPainter.LargestTextSize(width, height)).Texture.Id == _coverFont;

    private void MakeCoverPicture(int width, int height)
    {
        _coverFont = _texts.FontFor(_coverPainter.LargestTextSize(width, height)).Texture.Id;
        if (_coverPictureMade && (_coverPicture.Texture.Width != width || _coverPicture.Texture.Height != height))
        {
            Raylib.UnloadRenderTexture(_coverPicture);
            _coverPictureMade = false;
        }
        if (!_coverPictureMade)
        {
            _coverPicture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_coverPicture.Texture, TextureFilter.Bilinear);
            _coverPictureMade = true;
        }
        Raylib.BeginTextureMode(_coverPicture);
        PaintBackdrop(width, height);
        // Soft letter edges leave the picture part see-through; the cover is opaque all over.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, true);
        Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Uploads the meshes and pictures the screen's cameras will draw, within the frame's budget: whether
    /// everything is on the GPU now, and how many it sent.
    /// </summary>
    private (bool Done, int Sent) UploadAhead(RenderWorld world)
    {
        int before = _meshes.Uploads + _textures.Uploads;
        bool done = UploadWithinBudget(world);
        return (done, _meshes.Uploads + _textures.Uploads - before);
    }

    private bool UploadWithinBudget(RenderWorld world)
    {
        long start = Stopwatch.GetTimestamp();
        Camera? screen = ScreenCamera();
        if (screen is not null) SetDetailView(screen);
        _shadows.UploadAhead(world);
        List<Renderer> list = world.Renderers;
        for (int i = 0; i < list.Count; i++)
        {
            Renderer r = list[i];
            if (!SeenOnScreen(r)) continue;
            int before = _meshes.Uploads + _textures.Uploads;
            switch (r)
            {
                case MeshRenderer { Mesh: { } mesh }:
                    for (EMesh? m = mesh; m is not null; m = m.lowDetail) _meshes.Get(m);
                    break;
                case SkinnedMeshRenderer sk:
                    GpuMesh? full = _meshes.Get(sk);
                    // Its simpler copy too when the screen's camera will draw it with one (a person's deformed
                    // copy is its own, so it is made here rather than in the first frame that shows her).
                    if (full is not null && screen is not null && sk.sharedMesh is { lowDetail: not null } shape)
                    {
                        Frustum.WorldSphere(sk.transform.localToWorldMatrix, full.BoundsCenter, full.BoundsRadius, out Vector3 c, out float radius);
                        EMesh simpler = LowDetail(shape, c, radius);
                        if (simpler != shape) _meshes.Get(sk, simpler);
                    }
                    break;
            }
            if (r.sharedMaterial.mainTexture is ETexture2D t) _textures.Get(t);
            if (_meshes.Uploads + _textures.Uploads != before
                && Stopwatch.GetElapsedTime(start).TotalMilliseconds >= UploadBudgetMilliseconds)
                return i == list.Count - 1;
        }
        return true;
    }

    private Camera? ScreenCamera()
    {
        for (int c = 0; c < _cameras.Count; c++)
            if (_cameras[c].targetTexture is null) return _cameras[c];
        return null;
    }

    private bool SeenOnScreen(Renderer r)
    {
        for (int c = 0; c < _cameras.Count; c++)
            if (_cameras[c].targetTexture is null && (_cameras[c].cullingMask & (1 << (r.gameObject.layer & 31))) != 0) return true;
        return false;
    }

    private void DisposeCover()
    {
        if (_coverPictureMade) Raylib.UnloadRenderTexture(_coverPicture);
        _coverPictureMade = false;
    }
}
