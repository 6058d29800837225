using System.Text.Json;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Diagnostics;

/// <summary>
/// Writes the running scene as JSON: every object with its world position and the plain fields of
/// its components, so a scripted run can be checked from outside.
/// </summary>
public static class SceneDump
{
    /// <summary>The dump of an engine's world as UTF-8 JSON.</summary>
    public static byte[] ToJson(GameEngine engine)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("scene", engine.World.ActiveScene.Name);
            w.WriteNumber("frame", engine.Clock.FrameCount);
            w.WriteNumber("time", engine.Clock.Time);
            w.WriteStartArray("objects");
            foreach (var go in engine.World.Objects)
                if (!go.IsDestroyed) WriteObject(w, go);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    static void WriteObject(Utf8JsonWriter w, GameObject go)
    {
        w.WriteStartObject();
        w.WriteString("name", go.Name);
        w.WriteString("tag", go.Tag);
        w.WriteNumber("layer", go.Layer);
        w.WriteBoolean("active", go.ActiveInHierarchy);
        if (go.Transform.Parent is { } parent) w.WriteString("parent", parent.GameObject.Name);
        w.WritePropertyName("position");
        PlainValueWriter.WriteVector(w, go.Transform.Position);
        w.WritePropertyName("rotation");
        PlainValueWriter.WriteVector(w, go.Transform.EulerAngles);
        w.WriteStartArray("components");
        foreach (var c in go.Components)
        {
            w.WriteStartObject();
            w.WriteString("type", c.GetType().Name);
            w.WriteBoolean("enabled", c.Enabled);
            if (c is IDumpMembers own) own.WriteDumpMembers(w);
            else PlainValueWriter.WriteMembers(w, c);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
