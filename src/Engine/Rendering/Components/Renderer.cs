// The base of everything drawn in the 3D world: an enabled switch that decides whether it is drawn, its
// materials (shared, or its own instances), a sorting order and shadow flags. Enabled renderers on active
// objects are listed in the world's RenderRegistry for the desktop to draw.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// A drawn component with one or more material slots. <see cref="SharedMaterial"/> reads and writes a slot
/// as it is, so several renderers can draw with one material. <see cref="Material"/> gives this renderer a
/// material of its own: the first read replaces a shared material by a copy of it (named "… (Instance)"),
/// and later reads return that copy, so tinting it changes this renderer only; writing it makes the given
/// material this renderer's own, used as it is (changes to that object show here at once).
/// A copy of the renderer's object shares its shared materials and gets copies of its own ones.
///
/// Clips animate the slot-0 material through the renderer's own instance; the curve property names are
/// "material._Color.r" (also "material.color.r"), ".g", ".b", ".a"; "material._TintColor.r" … ".a";
/// "material._EmissionColor.r" … ".a"; and the numbers "material._Angle", "material._Glossiness",
/// "material._Cutoff". A channel of a colour the material lacks starts from white (black for emission).
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Among renderers of the same material queue, lower orders are drawn first (further back).</summary>
    public int SortingOrder;

    /// <summary>Flags for the app's blob shadows and the desktop's lighting; the engine draws no shadow maps.</summary>
    public bool CastShadows = true;
    public bool ReceiveShadows = true;

    private Material?[] slots = { null };
    private bool[] owned = { false };
    private RenderRegistry? registry;

    static Renderer()
    {
        RegisterColorCurves(Material.ColorProperty, "material.color", Color.White);
        RegisterColorCurves(Material.ColorProperty, "material._Color", Color.White);
        RegisterColorCurves(Material.TintColorProperty, "material._TintColor", Color.White);
        RegisterColorCurves(Material.EmissionColorProperty, "material._EmissionColor", Color.Black);
        RegisterFloatCurve(Material.AngleProperty);
        RegisterFloatCurve(Material.GlossinessProperty);
        RegisterFloatCurve(Material.CutoffProperty);
    }

    // ---- lifecycle -------------------------------------------------------------------------------------

    protected internal sealed override void OnEnabled()
    {
        registry ??= World.RenderRegistry;
        Register(registry);
    }

    protected internal sealed override void OnDisabled()
    {
        if (registry != null) Unregister(registry);
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var original = (Renderer)source;
        slots = new Material?[original.slots.Length];
        owned = (bool[])original.owned.Clone();
        for (int i = 0; i < slots.Length; i++)
        {
            var m = original.slots[i];
            slots[i] = owned[i] && m != null ? new Material(m) : m;
        }
    }

    // ---- materials -------------------------------------------------------------------------------------

    /// <summary>The material of slot 0 as it is: shared with other renderers, or this renderer's own after <see cref="Material"/>.</summary>
    public Material? SharedMaterial
    {
        get => slots[0];
        set
        {
            slots[0] = value;
            owned[0] = false;
        }
    }

    /// <summary>A new array of every slot's material as it is. Setting it replaces all the slots (null or empty leaves one empty slot).</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])slots.Clone();
        set => ReplaceSlots(value, own: false);
    }

    /// <summary>This renderer's own material of slot 0, made on first read from the shared one (or from the default when there is none).</summary>
    public Material Material
    {
        get => OwnMaterial(0);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            slots[0] = value;
            owned[0] = true;
        }
    }

    /// <summary>A new array of this renderer's own materials, every slot made its own on this read. Setting it makes the given ones its own.</summary>
    public Material[] Materials
    {
        get
        {
            var result = new Material[slots.Length];
            for (int i = 0; i < result.Length; i++) result[i] = OwnMaterial(i);
            return result;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            ReplaceSlots(value, own: true);
        }
    }

    /// <summary>This renderer's own material of slot <paramref name="index"/>, made on first read as <see cref="Material"/> makes slot 0's; no array is made.</summary>
    public Material GetMaterial(int index) => OwnMaterial(index);

    /// <summary>Number of material slots, at least 1.</summary>
    public int MaterialCount => slots.Length;

    /// <summary>The material of a slot as it is, or null when the slot is empty. Does not allocate.</summary>
    public Material? GetSharedMaterial(int index) => slots[index];

    /// <summary>Puts a material in one slot as it is (shared, not this renderer's own). Does not allocate.</summary>
    public void SetSharedMaterial(int index, Material? material)
    {
        slots[index] = material;
        owned[index] = false;
    }

    /// <summary>What a slot is drawn with: its material, or the world's default for this kind of renderer when it is empty.</summary>
    public Material GetDrawnMaterial(int index) => slots[index] ?? DefaultMaterial(World.RenderSettings);

    // ---- placement -------------------------------------------------------------------------------------

    /// <summary>The world-space box around what is drawn, for culling and depth sorting.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>True when this renderer is drawn and may show in the camera's view: enabled, on a layer the camera draws, its box in the view volume.</summary>
    public bool IsVisibleTo(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return IsActiveAndEnabled && (camera.CullingMask & (1 << SceneObject.Layer)) != 0 && camera.IsInView(Bounds);
    }

    // ---- kinds -----------------------------------------------------------------------------------------

    /// <summary>Lists this renderer in its kind's registry list.</summary>
    internal abstract void Register(RenderRegistry registry);

    internal abstract void Unregister(RenderRegistry registry);

    /// <summary>The material an empty slot is drawn with.</summary>
    internal virtual Material DefaultMaterial(RenderSettings settings) => settings.DefaultMaterial;

    /// <summary>An empty box at the object's position, for a renderer with nothing to draw.</summary>
    internal Bounds EmptyBounds => new(Transform.Position, Vector3.Zero);

    // ---- helpers ---------------------------------------------------------------------------------------

    private Material OwnMaterial(int index)
    {
        var current = slots[index];
        if (owned[index] && current != null) return current;
        var source = current ?? DefaultMaterial(World.RenderSettings);
        var instance = new Material(source) { Name = source.Name + " (Instance)" };
        slots[index] = instance;
        owned[index] = true;
        return instance;
    }

    private void ReplaceSlots(Material?[]? materials, bool own)
    {
        int n = materials == null || materials.Length == 0 ? 1 : materials.Length;
        slots = new Material?[n];
        owned = new bool[n];
        for (int i = 0; i < n && materials != null && i < materials.Length; i++)
        {
            slots[i] = materials[i];
            owned[i] = own && materials[i] != null;
        }
    }

    private static void RegisterColorCurves(string property, string prefix, Color missing) =>
        ColorCurves.Register<Renderer>(prefix,
            r => r.Material.TryGetColor(property, out var c) ? c : missing,
            (r, c) => r.Material.SetColor(property, c));

    private static void RegisterFloatCurve(string property) =>
        AnimatableProperties.Register<Renderer>("material." + property, (r, v) => r.Material.SetFloat(property, v));
}
