using Orvanta.Engine.Storage;

namespace Orvanta.Game.Menus.Hud;

/// <summary>How the play HUD presents the controls: an action bar for keyboard and mouse, or thumb-sized discs and a stick.</summary>
public enum ControlStyle { Desktop, Touch }

/// <summary>The stored control style choice.</summary>
public static class ControlStyles
{
    /// <summary>Setting key: 0 desktop (the default), 1 touch.</summary>
    public const string SettingKey = "touchCtrl";

    public static ControlStyle Stored(SettingsStore settings) =>
        settings.GetInt(SettingKey, 0) == 1 ? ControlStyle.Touch : ControlStyle.Desktop;

    public static void Store(SettingsStore settings, ControlStyle style) =>
        settings.SetInt(SettingKey, style == ControlStyle.Touch ? 1 : 0);

    /// <summary>The name shown in the dump: "desktop" or "touch".</summary>
    public static string NameOf(ControlStyle style) => style == ControlStyle.Touch ? "touch" : "desktop";
}
