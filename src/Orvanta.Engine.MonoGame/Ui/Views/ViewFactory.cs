using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>Picks the view that shows each kind of UI element.</summary>
internal static class ViewFactory
{
    /// <summary>A view for the element, or null for kinds that draw nothing themselves.</summary>
    public static ElementView? Create(UiElement element, ViewContext context) => element switch
    {
        UiText => new TextView(),
        UiButton => new ButtonView(),
        UiToggle => new ToggleView(),
        UiSlider => new SliderView(context),
        UiDropdown => new DropdownView(),
        UiInputField => new InputFieldView(),
        UiProgressBar => new ProgressView(),
        UiScrollView => new ScrollAreaView(),
        OnScreenJoystick => new JoystickView(context),
        OnScreenButton => new PadButtonView(context),
        UiImage => new ImageView(context),
        UiPanel or OnScreenControl => new BoxView(),
        _ => null,
    };
}
