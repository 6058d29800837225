/*
 * Feeds faulty text to five readers and compares the wording they report. The readers signal
 * trouble differently: some throw, one logs a warning, one fills a list. Read hides that by
 * running the named reader and returning its message as a string. Each row of Broken names the
 * reader, the text and a fragment of the message, and the single test puts them together.
 */
using System.Text;
using System.Text.Json;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Input;
using Orvanta.Engine.Storage;

namespace Orvanta.Engine.Tests.Diagnostics;

/// <summary>Broken JSON, read by each of the engine's readers: the message names file, line and column in plain words.</summary>
public sealed class JsonErrorTextTests
{
    enum Mood { Calm, Angry }

    /// <summary>
    /// Member names are lower case because the serializer matches them to JSON keys
    /// case-sensitively by default. There is one member for each kind of value the messages
    /// describe.
    /// </summary>
    sealed class Sample
    {
        public float hp { get; set; }
        public int level { get; set; }
        public bool alive { get; set; }
        public string name { get; set; } = "";
        public Mood mood { get; set; }
        public List<int> ids { get; set; } = new();
    }

    /// <summary>
    /// Each setting turns something the serializer would otherwise accept into a JsonException:
    /// unknown fields, repeated fields, null for a non-nullable string, and numbers in place of
    /// enum names.
    /// </summary>
    static readonly JsonSerializerOptions Strict = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter(allowIntegerValues: false) },
    };

    static string Read(string reader, string json)
    {
        const string file = "some/file.json";
        switch (reader)
        {
            case "typed":
                // If the text is accepted, "read" comes back, which matches none of the expected
                // fragments, so the row fails.
                try { JsonSerializer.Deserialize<Sample>(json, Strict); return "read"; }
                catch (JsonException e) { return JsonErrorText.At(file, e, json); }
            case "script":
                return Assert.Throws<ScriptedInputException>(() => ScriptedInput.Parse(json, file, InputBindings.Defaults())).Message;
            case "controller":
                return Assert.Throws<AnimatorControllerException>(() => AnimatorControllerLoader.Parse(json, file)).Message;
            case "bindings":
            {
                var log = new Log();
                // This reader does not throw; its complaint goes to the log. Single also requires
                // that one broken file gives exactly one warning.
                using var capture = new LogCapture(log);
                InputBindings.Parse(json, file, log);
                return Assert.Single(capture.Messages(LogLevel.Warning));
            }
            case "settings":
            {
                var problems = new List<string>();
                // The settings reader gets bytes and no file name, so its row expects only the
                // line and column.
                SettingsFile.Read(Encoding.UTF8.GetBytes(json), problems);
                return Assert.Single(problems);
            }
            default: throw new ArgumentException(reader);
        }
    }

    /// <summary>
    /// Lines and columns count from 1. In {"hp": "lots"} the opening quote of the value is the
    /// eighth character, hence column 8. An unknown field is reported at its name, a repeated one
    /// at its second value (column 17), and a file that stops early one past its last character:
    /// ten characters give column 11.
    /// </summary>
    public static TheoryData<string, string, string> Broken() => new()
    {
        // Values of the wrong kind point at the value, columns in characters (é is two bytes).
        { "typed", "{\"hp\": \"lots\"}", "some/file.json, line 1, column 8: expected a number for 'hp'" },
        { "typed", "{\n  \"name\": \"Léa\",\n  \"level\": 2.5\n}", "some/file.json, line 3, column 12: expected a whole number for 'level'" },
        { "typed", "{\"alive\": 1}", "column 11: expected true or false for 'alive'" },
        { "typed", "{\"name\": 3}", "column 10: expected a string in quotes for 'name'" },
        { "typed", "{\"mood\": \"Sleepy\"}", "column 10: expected one of Calm, Angry for 'mood'" },
        { "typed", "{\"ids\": {}}", "column 9: expected a list for 'ids'" },
        { "typed", "{\"hp\": 1,\n \"hpp\": 2}", "line 2, column 2: unknown field 'hpp'" },
        { "typed", "{\"hp\": 1, \"hp\": 2}", "column 17: 'hp' is written twice" },
        { "typed", "{\"name\": null}", "'name' cannot be null" },
        { "typed", "", "line 1, column 1: the file is empty" },
        // Broken syntax, the same words from every reader.
        { "typed", "{ \"hp\": 1 ", "line 1, column 11: the file ends before every { or [ is closed" },
        { "script", "[\n  { \"frame\": 1 }\n  { \"frame\": 2 }\n]", "some/file.json, line 3, column 3: '{' is invalid after a value" },
        { "script", "not json", "some/file.json, line 1, column 2: 'not json' is an invalid JSON literal" },
        { "controller", "{ \"layers\": [ { \"name\": \"L\" } ], }\n}", "some/file.json, line 2, column 1: '}' is invalid after a single JSON value" },
        { "bindings", "{ \"buttons\": { \"roll\": [\"Key:Space\" } }", "Input bindings file 'some/file.json': not valid JSON (line 1, column 37: '}' is invalid without a matching open" },
        { "settings", "{\n\t\"curRole\": {\"int\": 1}\n", "not valid JSON (line 3, column 1: the file ends before every { or [ is closed)" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_is_named_with_line_column_and_the_fault(string reader, string json, string expected)
    {
        string message = Read(reader, json);
        Assert.Contains(expected, message);
        // The serializer's own messages end with a path, LineNumber and byte position, and name
        // .NET types in full; neither may leak into the text shown to a user.
        Assert.DoesNotContain("LineNumber", message);
        Assert.DoesNotContain("System.", message);
    }
}
