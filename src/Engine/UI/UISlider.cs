// A horizontal slider: a value between a minimum and a maximum, set by code or by dragging a finger
// along its track, with bindings told of every change.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// A slider whose value runs from <see cref="MinValue"/> at the left of its track to
/// <see cref="MaxValue"/> at the right. A finger that goes down on it moves the value to the finger's
/// place on the track and keeps moving it while held, even off the slider. Every change of
/// <see cref="Value"/> (by code or by finger) calls the <see cref="ValueChangedBindings"/> with the new
/// value, in order; <see cref="SetValueWithoutNotify"/> changes it silently. The value is always within
/// the range, and a whole number when <see cref="WholeNumbers"/> is on (and the range holds one there).
///
/// The track is the parent rectangle of <see cref="HandleRect"/>, else of <see cref="FillRect"/>, else
/// the slider's own rectangle. The slider keeps the fill's right anchor and the handle's anchors at the
/// value's place on the track.
/// </summary>
public sealed class UISlider : UISelectable
{
    /// <summary>The bar that grows from the left of the track to the value.</summary>
    public UIRect? FillRect;

    /// <summary>The knob that sits at the value.</summary>
    public UIRect? HandleRect;

    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;

    /// <summary>The operations called with the new value (one float argument) on each change, in order.</summary>
    public List<OperationBinding> ValueChangedBindings { get; } = new();

    /// <summary>
    /// How far one press of the left or right arrow key moves the value while the slider has the
    /// keyboard focus; 0 means one whole number with <see cref="WholeNumbers"/>, else a tenth of the range.
    /// </summary>
    public float KeyboardStep;

    /// <summary>The value at the left end; changing it brings the value back into range (telling the bindings).</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            ApplyRange();
        }
    }

    /// <summary>The value at the right end; changing it brings the value back into range (telling the bindings).</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            ApplyRange();
        }
    }

    /// <summary>When on, the value is rounded to the nearest whole number (halves to even).</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            ApplyRange();
        }
    }

    /// <summary>The current value; setting it clamps and rounds it, and tells the bindings when it changed.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value's place in the range, 0 at the minimum and 1 at the maximum (0 for an empty range).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Adds a call of the one-float-argument operation <paramref name="operationName"/> on <paramref name="target"/>, resolved now.</summary>
    public OperationBinding AddValueChanged(object target, string operationName)
    {
        var binding = new OperationBinding(target, operationName, OperationArgument.Float(0f));
        ValueChangedBindings.Add(binding);
        return binding;
    }

    /// <summary>The track in screen pixels: where a finger's place becomes the value.</summary>
    public ScreenRect GetTrackRect() => UILayout.ScreenRectOf(TrackTransform(), out _);

    /// <summary>Sets the value (clamped and rounded) without calling the bindings.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        UpdateVisuals();
    }

    internal override void OnPointerDown(Vector2 screenPosition) => MoveTo(screenPosition);

    /// <summary>Left and right step the value (telling the bindings); up and down move the focus on.</summary>
    internal override bool OnNavigate(Vector2 direction)
    {
        if (direction.X == 0f) return false;
        float step = KeyboardStep > 0f ? KeyboardStep : wholeNumbers ? 1f : MathF.Abs(maxValue - minValue) * 0.1f;
        Value = value + MathF.Sign(direction.X) * MathF.Sign(maxValue - minValue) * step;
        return true;
    }
    internal override void OnPointerDrag(Vector2 screenPosition) => MoveTo(screenPosition);

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var slider = (UISlider)source;
        minValue = slider.minValue;
        maxValue = slider.maxValue;
        wholeNumbers = slider.wholeNumbers;
        value = slider.value;
        UIBindings.CopyRemapped(slider.ValueChangedBindings, ValueChangedBindings, map);
    }

    private void Set(float requested, bool notify)
    {
        if (float.IsNaN(requested))
        {
            Log.Warning($"UISlider on '{Name}': a value must be a number; it stays {value}.");
            return;
        }
        float constrained = Constrain(requested);
        if (constrained == value) return;
        value = constrained;
        UpdateVisuals();
        if (notify) UIBindings.InvokeAll(ValueChangedBindings, this, OperationArgument.Float(value));
    }

    /// <summary>After a change of range or rounding: the value back inside (telling the bindings), the visuals at its new place.</summary>
    private void ApplyRange()
    {
        Set(value, notify: true);
        UpdateVisuals();
    }

    private float Constrain(float v)
    {
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        v = MathF.Min(MathF.Max(v, low), high);
        // Rounding may step over a fractional end of the range; the range wins.
        return wholeNumbers ? MathF.Min(MathF.Max(MathF.Round(v), low), high) : v;
    }

    private void MoveTo(Vector2 screenPosition)
    {
        var track = GetTrackRect();
        if (track.Width <= 0f) return;
        NormalizedValue = (screenPosition.X - track.X) / track.Width;
    }

    private Transform TrackTransform() => HandleRect?.Transform.Parent ?? FillRect?.Transform.Parent ?? Transform;

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin.X = 0f;
            FillRect.AnchorMax.X = t;
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin.X = t;
            HandleRect.AnchorMax.X = t;
        }
    }
}
