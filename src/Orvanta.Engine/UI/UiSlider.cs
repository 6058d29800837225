using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// A horizontal slider. A press on the track moves the handle there and dragging moves it on;
/// Left and Right step it while focused.
/// </summary>
public sealed class UiSlider : UiSelectable
{
    float min, max = 1, value;
    bool wholeNumbers;
    Color trackColor = UiPalette.Track;
    Color fillColor = UiPalette.Fill;

    public UiSlider() => OnValueChanged = new UiEvent<float>(this);

    /// <summary>Runs with the new value whenever it changes, by the player or by code.</summary>
    public UiEvent<float> OnValueChanged { get; }

    public float MinValue { get => min; set { SetField(ref min, value); Value = this.value; } }
    public float MaxValue { get => max; set { SetField(ref max, value); Value = this.value; } }

    /// <summary>Only whole numbers (a count, a quality level).</summary>
    public bool WholeNumbers { get => wholeNumbers; set { SetField(ref wholeNumbers, value); Value = this.value; } }

    /// <summary>Kept between the limits and rounded for whole numbers; NaN is ignored.</summary>
    public float Value
    {
        get => value;
        set { if (Set(value)) OnValueChanged.Invoke(this.value); }
    }

    /// <summary>The value as 0..1 of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0 : Math.Clamp((value - min) / (max - min), 0f, 1f);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public Color TrackColor { get => trackColor; set => SetField(ref trackColor, value); }
    public Color FillColor { get => fillColor; set => SetField(ref fillColor, value); }

    /// <summary>The track up to the handle, in window pixels.</summary>
    public UiRectangle FillRect { get { var r = ScreenRect; return r with { Width = r.Width * NormalizedValue }; } }

    /// <summary>The handle, a square of the track's height centred on the value, in window pixels (drawn in <see cref="UiSelectable.CurrentColor"/>).</summary>
    public UiRectangle HandleRect
    {
        get
        {
            var r = ScreenRect;
            float x = r.X + r.Width * NormalizedValue;
            return new UiRectangle(x - r.Height * 0.5f, r.Y, r.Height, r.Height);
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue);

    protected internal override bool KeepsDrag => true;

    protected internal override void PointerDown(in PointerState pointer) => FollowPointer(pointer);
    protected internal override void PointerDrag(in PointerState pointer) => FollowPointer(pointer);

    protected internal override void HandleKeys(InputSystem input)
    {
        float step = wholeNumbers ? 1 : (max - min) / 10;
        if (input.GetKeyDown(Key.Right)) Value = value + step;
        if (input.GetKeyDown(Key.Left)) Value = value - step;
    }

    void FollowPointer(in PointerState pointer)
    {
        var r = ScreenRect;
        if (r.Width > 0) NormalizedValue = (pointer.Position.X - r.X) / r.Width;
    }

    bool Set(float newValue)
    {
        if (float.IsNaN(newValue)) return false;
        float low = Math.Min(min, max), high = Math.Max(min, max);
        float clamped = Math.Clamp(newValue, low, high);
        if (wholeNumbers) clamped = Math.Clamp(MathF.Round(clamped), low, high);
        return SetField(ref value, clamped);
    }
}
