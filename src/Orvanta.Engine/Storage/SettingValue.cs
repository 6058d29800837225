namespace Orvanta.Engine.Storage;

/// <summary>The type a setting was written with; reading it as another type gives the default.</summary>
public enum SettingKind { Int, Float, String }

/// <summary>One stored setting: its type and value.</summary>
public readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string? String)
{
    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0f, null);
    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, null);
    public static SettingValue Of(string value) => new(SettingKind.String, 0, 0f, value);

    // Floats compare by bits so NaN equals NaN and -0 differs from 0: a stored value is exactly what was set.
    public bool Equals(SettingValue other) =>
        Kind == other.Kind && Int == other.Int && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(String, other.String, StringComparison.Ordinal);

    public override int GetHashCode() => HashCode.Combine(Kind, Int, BitConverter.SingleToInt32Bits(Float), String);
}
