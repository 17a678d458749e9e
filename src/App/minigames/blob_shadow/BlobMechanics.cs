// A soft round shadow on the ground under an object that moves up and down: one flat particle kept under
// the caster, growing and changing its opacity as the caster rises from the ground to a top height.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the shadow's object, which holds the particle system of the single blob particle. The blob lies
/// 0.01 above <see cref="minHeight"/> under <see cref="shadowCaster"/> (which may be given later), at
/// <see cref="minScale"/> and <see cref="groundAlphaValue"/> with the caster on the ground, growing by up to
/// <see cref="maxHeightScaleMultiplier"/> in x and y and moving to <see cref="maxHeightAlphaValue"/> as it
/// rises to <see cref="maxHeight"/>; above that only the opacity is kept at its top value. It draws nothing
/// until it has been computed for a caster between the two heights. A height range that is empty
/// (<see cref="maxHeight"/> not above <see cref="minHeight"/>) is logged at each enabling; its blob then
/// takes its top look from the ground up, never a size that is not a number.
/// </summary>
public sealed class BlobMechanics : Behaviour
{
    public const float GroundLift = 0.01f;

    public Material? shadowMaterial;
    public Transform? shadowCaster;
    public Vector3 minScale = Vector3.One;
    public float minHeight;
    public float maxHeight = 2f;
    public float maxHeightScaleMultiplier = 1.4f;
    public float maxHeightAlphaValue;
    public float groundAlphaValue = 128f;
    public bool settingUp;
    public Material? shadowMaterialCopy;
    public ParticleSystemRenderer? shadowMaterialRenderer;
    private float minHeightScaleMultiplier = 1f;
    private float shadowCasterHeight;
    private float? previousHeight;
    private bool hasInitialized;

    private TimedTask? preventRender;
    private TimedTask? waitForCaster;
    private DelayedCall? preventRenderRoutine, waitForCasterRoutine;
    private Func<bool>? isReady, hasCaster;

    protected override void OnEnabled()
    {
        previousHeight = null;
        hasInitialized = false;
        Transform.LocalScale = minScale;
        if (!HasHeightRange)
            Log.Warning($"BlobMechanics on '{SceneObject.Name}': maxHeight {maxHeight} is not above minHeight {minHeight}; the shadow keeps one size.");
        shadowMaterialRenderer = GetComponent<ParticleSystemRenderer>();
        UseOwnMaterial();
        RestartTask(ref preventRender, nameof(PreventRenderUntilReady), PreventRenderUntilReady());
        if (shadowCaster != null) Initialize();
        else RestartTask(ref waitForCaster, nameof(WaitUntilShadowCasterAssigned), WaitUntilShadowCasterAssigned());
    }

    protected override void OnFrame()
    {
        if (!hasInitialized || shadowCaster == null) return;
        InitializeShadowCasterProperties();
        shadowCasterHeight = shadowCaster.Position.Y;
        float h = shadowCasterHeight;
        if (!settingUp && (previousHeight == h || h < minHeight)) return;
        if (h > maxHeight && HasHeightRange)
        {
            SetAlpha(maxHeightAlphaValue / 255f);
            return;
        }
        float t = HasHeightRange ? FindPercentageBetween(minHeight, maxHeight, h) : 1f;
        SetAlpha(FindMiddleValue(groundAlphaValue / 255f, maxHeightAlphaValue / 255f, t));
        float m = FindMiddleValue(minHeightScaleMultiplier, maxHeightScaleMultiplier, t);
        Transform.LocalScale = new Vector3(minScale.X * m, minScale.Y * m, minScale.Z);
        previousHeight = h;
    }

    protected override void OnDisabled()
    {
        StopTask(preventRender);
        StopTask(waitForCaster);
    }

    /// <summary>
    /// Where <paramref name="middleValue"/> lies from <paramref name="minValue"/> (0) to <paramref name="maxValue"/>
    /// (1), not clamped. An empty range is a step: 1 at or above it, 0 below.
    /// </summary>
    public static float FindPercentageBetween(float minValue, float maxValue, float middleValue)
    {
        if (maxValue == minValue) return middleValue >= maxValue ? 1f : 0f;
        return (middleValue - minValue) / (maxValue - minValue);
    }

    /// <summary>The value <paramref name="percentageBetween"/> of the way from <paramref name="minValue"/> to <paramref name="maxValue"/>, not clamped.</summary>
    public static float FindMiddleValue(float minValue, float maxValue, float percentageBetween) =>
        (maxValue - minValue) * percentageBetween + minValue;

    /// <summary>Puts the blob on the ground under the caster.</summary>
    public void InitializeShadowCasterProperties()
    {
        var caster = shadowCaster!.Position;
        Transform.Position = new Vector3(caster.X, minHeight + GroundLift, caster.Z);
    }

    /// <summary>Draws nothing until the blob has been computed for its caster, then lies flat on the ground.</summary>
    public IEnumerator<Wait> PreventRenderUntilReady()
    {
        if (shadowMaterialRenderer != null) shadowMaterialRenderer.RenderMode = ParticleRenderMode.None;
        isReady ??= () => previousHeight.HasValue && hasInitialized;
        return (preventRenderRoutine ??= new DelayedCall(LieFlat)).Arm(Wait.Until(isReady));
    }

    /// <summary>Waits for a caster to be given, then places the blob under it.</summary>
    public IEnumerator<Wait> WaitUntilShadowCasterAssigned()
    {
        hasCaster ??= () => shadowCaster != null;
        return (waitForCasterRoutine ??= new DelayedCall(Initialize)).Arm(Wait.Until(hasCaster));
    }

    private bool HasHeightRange => maxHeight > minHeight;

    /// <summary>
    /// The blob's own copy of <see cref="shadowMaterial"/>, made at the first enabling and set back to the
    /// shared material's look at every later one, so that a blob shown again and again allocates nothing.
    /// </summary>
    private void UseOwnMaterial()
    {
        if (shadowMaterial == null) return;
        if (shadowMaterialCopy == null) shadowMaterialCopy = new Material(shadowMaterial);
        else shadowMaterialCopy.SetColor(Material.TintColorProperty, shadowMaterial.GetColor(Material.TintColorProperty));
        if (shadowMaterialRenderer != null) shadowMaterialRenderer.SharedMaterial = shadowMaterialCopy;
    }

    private void LieFlat()
    {
        if (shadowMaterialRenderer != null) shadowMaterialRenderer.RenderMode = ParticleRenderMode.HorizontalBillboard;
    }

    private void Initialize()
    {
        InitializeShadowCasterProperties();
        hasInitialized = true;
    }

    private void SetAlpha(float alpha) => shadowMaterialCopy?.SetColor(Material.TintColorProperty, Color.White.WithAlpha(alpha));
}
