using Vantrip.Engine.Core;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// Base of everything the desktop renderer draws for an object. A renderer is drawn while it is on (enabled,
/// on an active object); it joins the game's <see cref="RenderWorld"/> when it turns on and leaves when it
/// turns off, so the draw list never holds switched-off objects.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material[] _shared = [new Material("Default-Material")];
    private bool _instanced;

    /// <summary>The material shared with other renderers; setting it drops this renderer's own copy.</summary>
    public Material sharedMaterial
    {
        get => _shared.Length > 0 ? _shared[0] : SetDefault();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_shared.Length == 0) _shared = new Material[1];
            _shared[0] = value;
            _instanced = false;
        }
    }

    /// <summary>
    /// This renderer's own material: the first read copies the shared one, so changing it changes this renderer
    /// only. Setting it is the same as setting <see cref="sharedMaterial"/> and keeps the given material as is.
    /// </summary>
    public Material material
    {
        get
        {
            if (!_instanced) MakeInstances();
            return _shared[0];
        }
        set
        {
            sharedMaterial = value;
            _instanced = true;
        }
    }

    /// <summary>Every shared material (one per part of the mesh; the renderer draws the first).</summary>
    public Material[] sharedMaterials
    {
        get => _shared;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _shared = value;
            _instanced = false;
        }
    }

    /// <summary>This renderer's own copies of its materials (made on first read).</summary>
    public Material[] materials
    {
        get
        {
            if (!_instanced) MakeInstances();
            return _shared;
        }
        set
        {
            sharedMaterials = value;
            _instanced = true;
        }
    }

    /// <summary>False keeps the renderer's object out of portraits and shadows' casters; drawn as usual otherwise.</summary>
    public bool castShadows { get; set; } = true;

    /// <summary>Order among sprites and see-through surfaces at the same distance: higher draws later.</summary>
    public int sortingOrder { get; set; }

    /// <summary>True while the renderer is in the draw list.</summary>
    public bool isVisible => IsOn;

    /// <summary>Position in <see cref="RenderWorld"/>'s list while on; -1 otherwise.</summary>
    internal int WorldIndex { get; set; } = -1;

    protected override void OnEngineEnable() => Runtime.GetSystem<RenderWorld>().Add(this);

    protected override void OnEngineDisable() => Runtime.GetSystem<RenderWorld>().Remove(this);

    private Material SetDefault()
    {
        _shared = [new Material("Default-Material")];
        return _shared[0];
    }

    private void MakeInstances()
    {
        if (_shared.Length == 0) SetDefault();
        var copies = new Material[_shared.Length];
        for (int i = 0; i < copies.Length; i++) copies[i] = new Material(_shared[i]) { name = _shared[i].name + " (Instance)" };
        _shared = copies;
        _instanced = true;
    }
}
