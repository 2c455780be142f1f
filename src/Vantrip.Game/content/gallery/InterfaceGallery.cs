using Vantrip.Engine.UI;
using Vantrip.Game.Content;
using Vantrip.Game.Content.Pictures;

namespace Vantrip.Game.Content.Gallery;

/// <summary>
/// The interface part of the showroom: every widget kind in the game's look (counters, the level bar, chunky
/// and round buttons, bars and a countdown ring, a slider, a text field, a scrolling row of shop cards, a panel
/// with wrapped text, the dials) and every registered picture in a grid. Builds under a rectangle of a canvas
/// laid out for the 1080×1920 reference and fills it.
/// </summary>
public static class InterfaceGallery
{
    /// <summary>Widgets in the upper 72 % of <paramref name="parent"/>, the picture grid below. Registers the pictures if needed.</summary>
    public static RectTransform Build(Transform parent)
    {
        ResourceRegistry res = parent.Runtime.Resources;
        PictureCatalog.Register(res);
        RectTransform root = UiFactory.CreateStretched("Interface Gallery", parent);
        RectTransform top = UiFactory.CreateRect("Widgets", root.transform);
        top.anchorMin = new Vector2(0f, 0.28f);
        top.anchorMax = Vector2.One;
        top.sizeDelta = Vector2.Zero;
        top.anchoredPosition = Vector2.Zero;
        BuildWidgets(top.transform);
        RectTransform bottom = UiFactory.CreateRect("Pictures", root.transform);
        bottom.anchorMin = Vector2.Zero;
        bottom.anchorMax = new Vector2(1f, 0.28f);
        bottom.sizeDelta = Vector2.Zero;
        bottom.anchoredPosition = Vector2.Zero;
        BuildPictures(bottom.transform);
        return root;
    }

    /// <summary>Every widget kind, laid out from the top of <paramref name="parent"/> (about 1080×1380 units).</summary>
    public static RectTransform BuildWidgets(Transform parent)
    {
        ResourceRegistry res = parent.Runtime.Resources;
        PictureCatalog.Register(res);
        RectTransform area = UiFactory.CreateStretched("Widget Board", parent);
        Transform t = area.transform;
        GalleryParts.Counters(t, res);
        GalleryParts.LevelBar(t, res);
        GalleryParts.Buttons(t, res);
        GalleryParts.RoundButtons(t, res);
        GalleryParts.Bars(t, res);
        GalleryParts.Inputs(t, res);
        GalleryParts.Cards(t, res);
        GalleryParts.Dials(t, res);
        return area;
    }

    /// <summary>Every registered picture with its name, in a grid that fits <paramref name="parent"/>.</summary>
    public static RectTransform BuildPictures(Transform parent)
    {
        ResourceRegistry res = parent.Runtime.Resources;
        PictureCatalog.Register(res);
        RectTransform area = UiFactory.CreateStretched("Picture Board", parent, 16f);
        Image back = area.gameObject.AddComponent<Image>();
        back.sprite = res.Load<Sprite>(ResourcePaths.Panels.Panel);
        back.type = ImageType.Sliced;
        back.pixelsPerUnitMultiplier = 1.4f;
        back.raycastTarget = false;
        IReadOnlyList<string> paths = PictureCatalog.PicturePaths;
        Canvas.ForceUpdateCanvases();
        Rect r = area.rect;
        float w = MathF.Max(200f, r.width - 60f), h = MathF.Max(200f, r.height - 60f);
        // The most columns whose cells stay about square and hold every picture.
        int cols = 1;
        while (cols < paths.Count && Math.Ceiling(paths.Count / (double)cols) * (w / cols) * 1.15 > h) cols++;
        int rows = (int)Math.Ceiling(paths.Count / (double)cols);
        float cw = w / cols, ch = h / rows;
        for (int i = 0; i < paths.Count; i++)
        {
            int cx = i % cols, cy = i / cols;
            var centre = new Vector2(-w * 0.5f + cw * (cx + 0.5f), h * 0.5f - ch * (cy + 0.5f));
            Sprite? s = res.Load<Sprite>(paths[i]);
            float box = MathF.Min(cw, ch * 0.78f) * 0.9f;
            bool sliced = s is not null && s.border != Vector4.Zero;
            // Stretchy pictures are shown stretched, as widgets use them.
            Vector2 size = sliced ? new Vector2(box * 1.05f, box * 0.62f) : new Vector2(box, box);
            Image img = UiFactory.CreateImage(paths[i], area.transform, s, centre + new Vector2(0f, ch * 0.1f), size);
            img.preserveAspect = !sliced;
            img.raycastTarget = false;
            if (sliced)
            {
                Vector4 b = s!.border;
                img.pixelsPerUnitMultiplier = MathF.Max(1f, MathF.Max((b.X + b.Z) / (size.X * 0.9f), (b.Y + b.W) / (size.Y * 0.9f)));
            }
            string label = paths[i][(paths[i].LastIndexOf('/') + 1)..];
            Text caption = UiFactory.CreateText("Caption", area.transform, label, (int)MathF.Max(12f, MathF.Min(22f, cw * 0.14f)),
                centre - new Vector2(0f, ch * 0.28f), new Vector2(cw, ch * 0.22f), Palette.Ink, false);
            caption.resizeTextForBestFit = true;
            caption.resizeTextMinSize = 8;
            caption.resizeTextMaxSize = caption.fontSize;
            caption.horizontalOverflow = HorizontalWrapMode.Overflow;
        }
        return area;
    }
}
