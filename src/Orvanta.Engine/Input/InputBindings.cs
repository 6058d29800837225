using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Storage;

namespace Orvanta.Engine.Input;

/// <summary>
/// Which physical controls drive each named virtual button and axis. Buttons are held while any
/// of their controls is; an axis takes the strongest (largest magnitude) of its bindings' values.
/// The player edits them in ConfigFolder/input.json (format in <see cref="BindingsFile"/>).
/// </summary>
public sealed class InputBindings
{
    readonly Dictionary<string, ButtonSource[]> buttons;
    readonly Dictionary<string, AxisBinding[]> axes;

    internal InputBindings(Dictionary<string, ButtonSource[]> buttons, Dictionary<string, AxisBinding[]> axes)
    {
        this.buttons = buttons;
        this.axes = axes;
    }

    /// <summary>The bindings a new player starts with (see <see cref="DefaultBindings"/>).</summary>
    public static InputBindings Defaults() => new(DefaultBindings.Buttons(), DefaultBindings.Axes());

    public IReadOnlyCollection<string> ButtonNames => buttons.Keys;
    public IReadOnlyCollection<string> AxisNames => axes.Keys;

    public bool HasButton(string name) => buttons.ContainsKey(name);
    public bool HasAxis(string name) => axes.ContainsKey(name);

    /// <summary>Goes up with every rebinding, so what shows a binding can tell it changed.</summary>
    public int Version { get; private set; }

    /// <summary>The short name of the first key bound to <paramref name="button"/> ("J", "Shift"), or "" when no key is.</summary>
    public string KeyLabel(string button)
    {
        foreach (var source in SourcesOf(button))
            if (source.Kind == ButtonSourceKind.Key) return KeyLabels.Of((Key)source.Code);
        return "";
    }

    /// <summary>The controls of a button (empty for an unknown name).</summary>
    public IReadOnlyList<ButtonSource> SourcesOf(string button) => buttons.TryGetValue(button, out var s) ? s : [];

    /// <summary>The bindings of an axis (empty for an unknown name).</summary>
    public IReadOnlyList<AxisBinding> BindingsOf(string axis) => axes.TryGetValue(axis, out var b) ? b : [];

    /// <summary>Rebinds a known button (a rebinding menu); an empty list leaves it unbound.</summary>
    public void SetButton(string name, IEnumerable<ButtonSource> sources)
    {
        if (!buttons.ContainsKey(name)) throw new ArgumentException($"'{name}' is not a virtual button.", nameof(name));
        buttons[name] = sources.ToArray();
        Version++;
    }

    /// <summary>Rebinds a known axis; an empty list leaves it at zero.</summary>
    public void SetAxis(string name, IEnumerable<AxisBinding> bindings)
    {
        if (!axes.ContainsKey(name)) throw new ArgumentException($"'{name}' is not a virtual axis.", nameof(name));
        axes[name] = bindings.ToArray();
        Version++;
    }

    /// <summary>Whether any control of <paramref name="button"/> is held in <paramref name="raw"/>.</summary>
    public bool IsHeld(string button, RawInputState raw)
    {
        if (!buttons.TryGetValue(button, out var sources)) return false;
        foreach (var source in sources)
            if (source.IsHeld(raw)) return true;
        return false;
    }

    /// <summary>The strongest value of the axis' bindings this frame.</summary>
    public float ReadAxis(string axis, RawInputState raw, RawInputState previous)
    {
        if (!axes.TryGetValue(axis, out var bindings)) return 0f;
        float strongest = 0f;
        foreach (var binding in bindings)
        {
            float value = binding.Read(raw, previous);
            if (MathF.Abs(value) > MathF.Abs(strongest)) strongest = value;
        }
        return strongest;
    }

    /// <summary>
    /// Reads ConfigFolder/input.json. A missing file gives the defaults and writes them there for
    /// the player to edit. Damaged parts are reported in the log, naming the file, the entry and
    /// the field, and fall back to their defaults; nothing here throws for a bad file.
    /// </summary>
    public static InputBindings Load(StoragePaths paths, Log log)
    {
        string file = paths.BindingsFile;
        string text;
        try
        {
            if (!File.Exists(file))
            {
                var defaults = Defaults();
                defaults.TrySave(file, log);
                return defaults;
            }
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not read input bindings file '{file}': {e.Message}. Using the default bindings.");
            return Defaults();
        }
        return BindingsFile.Parse(text, file, log);
    }

    /// <summary>Reads bindings from JSON text; <paramref name="sourceName"/> names it in warnings.</summary>
    public static InputBindings Parse(string json, string sourceName, Log log) => BindingsFile.Parse(json, sourceName, log);

    /// <summary>The bindings in the file format.</summary>
    public string ToJson() => BindingsFile.Write(buttons, axes);

    /// <summary>Writes the bindings to ConfigFolder/input.json atomically.</summary>
    /// <exception cref="IOException">The file could not be written (the old one is kept).</exception>
    public void Save(StoragePaths paths) => AtomicFile.WriteAllText(paths.BindingsFile, ToJson());

    void TrySave(string file, Log log)
    {
        try { AtomicFile.WriteAllText(file, ToJson()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not write the default input bindings to '{file}': {e.Message}");
        }
    }
}
