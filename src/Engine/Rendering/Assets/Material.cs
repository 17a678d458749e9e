// A surface without a shader: a render mode, a queue, and named colours, numbers and textures that the
// desktop renderer reads when it draws. Renderers share materials; a renderer's own instance is a copy
// made with the copy constructor. Version moves on every change, so a drawer can cache what it derived.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>How a material's surface is blended over what is already drawn.</summary>
public enum MaterialRenderMode
{
    /// <summary>Solid; alpha is ignored.</summary>
    Opaque,
    /// <summary>Solid where alpha reaches "_Cutoff" (0.5 unless set), absent elsewhere: leaves, stencilled prints.</summary>
    Cutout,
    /// <summary>Alpha-blended over what is behind: soft shadows, glass, fading objects.</summary>
    Transparent,
    /// <summary>Added to what is behind, weighted by alpha: glows and sparkles.</summary>
    Additive,
}

/// <summary>
/// What the desktop draws a surface with. Its colour is the main texture (sampled at
/// <c>uv × scale + offset</c>, the coordinates turned by "_Angle" radians about the texture's centre) times
/// <see cref="CombinedColor"/> times the mesh's vertex colour; unless <see cref="Unlit"/>, that is lit by
/// the lights and the ambient colour, and "_EmissionColor" is added. "_Glossiness" (0 to 1) sharpens the
/// highlight. A material starts with "_Color" white and "_MainTex" empty; setting any other name adds it.
/// Reading a colour or number the material does not have logs one warning per material and gives
/// transparent black or 0, as a shader without that property would.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";
    public const string TintColorProperty = "_TintColor";
    public const string EmissionColorProperty = "_EmissionColor";
    public const string AngleProperty = "_Angle";
    public const string GlossinessProperty = "_Glossiness";
    public const string CutoffProperty = "_Cutoff";

    /// <summary>Queues drawn in increasing order; a material's default follows its render mode.</summary>
    public const int OpaqueQueue = 2000, CutoutQueue = 2450, TransparentQueue = 3000;

    private readonly NamedValues<Color> colors;
    private readonly NamedValues<float> floats;
    private readonly NamedValues<TextureSlot> textures;
    private MaterialRenderMode renderMode;
    private int renderQueue = -1;
    private bool unlit;
    private bool reportedMissing;

    public Material(string name = "Material", MaterialRenderMode renderMode = MaterialRenderMode.Opaque)
    {
        Name = name;
        this.renderMode = renderMode;
        colors = new NamedValues<Color>();
        floats = new NamedValues<float>();
        textures = new NamedValues<TextureSlot>();
        colors.Set(ColorProperty, Color.White);
        textures.Set(MainTextureProperty, TextureSlot.Empty);
        Version = 1;
    }

    /// <summary>A copy with the same name, mode, queue and properties; textures are shared, not copied.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        renderMode = source.renderMode;
        renderQueue = source.renderQueue;
        unlit = source.unlit;
        colors = new NamedValues<Color>(source.colors);
        floats = new NamedValues<float>(source.floats);
        textures = new NamedValues<TextureSlot>(source.textures);
        Version = 1;
    }

    public string Name { get; set; }

    /// <summary>Moves on every change of mode, queue, lighting or a property's value.</summary>
    public int Version { get; private set; }

    public MaterialRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            if (renderMode == value) return;
            renderMode = value;
            Version++;
        }
    }

    /// <summary>
    /// Draw order among materials: lower queues first. Follows the render mode (<see cref="OpaqueQueue"/>,
    /// <see cref="CutoutQueue"/>, <see cref="TransparentQueue"/> for transparent and additive) until set;
    /// setting -1 returns to that.
    /// </summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : DefaultQueue(renderMode);
        set
        {
            int stored = value < 0 ? -1 : value;
            if (renderQueue == stored) return;
            renderQueue = stored;
            Version++;
        }
    }

    /// <summary>Drawn in its own colours, ignoring lights and the ambient colour (sprites, particles, screens).</summary>
    public bool Unlit
    {
        get => unlit;
        set
        {
            if (unlit == value) return;
            unlit = value;
            Version++;
        }
    }

    /// <summary>The main colour, "_Color".</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The main texture, "_MainTex"; null draws the colour alone.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureProperty);
        set => SetTextureScale(MainTextureProperty, value);
    }

    /// <summary>The main colour times "_TintColor" when the material has one: the colour a surface is drawn in.</summary>
    public Color CombinedColor
    {
        get
        {
            colors.TryGet(ColorProperty, out var main);
            return colors.TryGet(TintColorProperty, out var tint) ? main * tint : main;
        }
    }

    // ---- named properties ------------------------------------------------------------------------------

    /// <summary>True when the material has a colour, number or texture of this name.</summary>
    public bool HasProperty(string name) =>
        colors.IndexOf(name) >= 0 || floats.IndexOf(name) >= 0 || textures.IndexOf(name) >= 0;

    public void SetColor(string name, Color value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (colors.Set(name, value)) Version++;
    }

    public Color GetColor(string name)
    {
        if (colors.TryGet(name, out var value)) return value;
        ReportMissing("colour", name, "transparent black");
        return Color.Clear;
    }

    public bool TryGetColor(string name, out Color value) => colors.TryGet(name, out value);

    public void SetFloat(string name, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (floats.Set(name, value)) Version++;
    }

    public float GetFloat(string name)
    {
        if (floats.TryGet(name, out var value)) return value;
        ReportMissing("number", name, "0");
        return 0f;
    }

    public bool TryGetFloat(string name, out float value) => floats.TryGet(name, out value);

    /// <summary>Sets a texture, keeping that property's offset and scale.</summary>
    public void SetTexture(string name, Texture? texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (textures.Set(name, SlotOf(name) with { Texture = texture })) Version++;
    }

    /// <summary>The texture of that name, or null when it is empty or the material has none.</summary>
    public Texture? GetTexture(string name) => textures.TryGet(name, out var slot) ? slot.Texture : null;

    /// <summary>Where the texture's coordinates start, in texture units; (0, 0) unless set.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (textures.Set(name, SlotOf(name) with { Offset = offset })) Version++;
    }

    public Vector2 GetTextureOffset(string name) => textures.TryGet(name, out var slot) ? slot.Offset : Vector2.Zero;

    /// <summary>How many times the texture repeats across the surface; (1, 1) unless set.</summary>
    public void SetTextureScale(string name, Vector2 scale)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (textures.Set(name, SlotOf(name) with { Scale = scale })) Version++;
    }

    public Vector2 GetTextureScale(string name) => textures.TryGet(name, out var slot) ? slot.Scale : Vector2.One;

    public override string ToString() => $"material '{Name}'";

    // ---- helpers ---------------------------------------------------------------------------------------

    private static int DefaultQueue(MaterialRenderMode mode) => mode switch
    {
        MaterialRenderMode.Opaque => OpaqueQueue,
        MaterialRenderMode.Cutout => CutoutQueue,
        _ => TransparentQueue,
    };

    private TextureSlot SlotOf(string name) => textures.TryGet(name, out var slot) ? slot : TextureSlot.Empty;

    private void ReportMissing(string kind, string name, string fallback)
    {
        if (reportedMissing) return;
        reportedMissing = true;
        Log.Warning($"{this} has no {kind} property \"{name}\"; reading it gives {fallback}.");
    }

    /// <summary>A texture property: the texture and where its coordinates start and how often it repeats.</summary>
    private readonly record struct TextureSlot(Texture? Texture, Vector2 Offset, Vector2 Scale)
    {
        public static readonly TextureSlot Empty = new(null, Vector2.Zero, Vector2.One);
    }
}
