/*
 * Writes the animator's members into a JSON object the caller has already opened. Controller
 * settings come first, then one object per layer, then the parameters keyed by name. WriteState is
 * shared by a layer's current state and, during a transition, its next one.
 */
using System.Text.Json;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Animation;

// The dump entry: what each layer plays and every parameter's value by name, so a state machine
// fault (a combo that never chains) shows in a scripted run's dump.
public sealed partial class Animator : IDumpMembers
{
    void IDumpMembers.WriteDumpMembers(Utf8JsonWriter w)
    {
        // Without a controller this writes a JSON null.
        w.WriteString("controller", controller?.Name);
        PlainValueWriter.WriteFloat(w, "speed", Speed);
        w.WriteBoolean("applyRootMotion", ApplyRootMotion);
        w.WriteStartArray("layers");
        for (int i = 0; i < layers.Length; i++) WriteLayer(w, i);
        w.WriteEndArray();
        w.WriteStartObject("parameters");
        if (controller is not null)
            foreach (var p in controller.ParameterArray)
            {
                // Index counts within the array for the parameter's kind, so the kind must pick
                // the array.
                switch (p.Kind)
                {
                    case AnimatorParameterKind.Int: w.WriteNumber(p.Name, ints[p.Index]); break;
                    case AnimatorParameterKind.Float: PlainValueWriter.WriteFloat(w, p.Name, floats[p.Index]); break;
                    // Triggers land here too, since they share the bools array.
                    default: w.WriteBoolean(p.Name, bools[p.Index]); break;
                }
            }
        w.WriteEndObject();
    }

    void WriteLayer(Utf8JsonWriter w, int i)
    {
        var layer = layers[i];
        w.WriteStartObject();
        w.WriteNumber("index", i);
        // Relies on layers having entries only while a controller is set, in the same order as
        // LayerArray.
        w.WriteString("name", controller!.LayerArray[i].Name);
        PlainValueWriter.WriteFloat(w, "weight", layer.Weight);
        WriteState(w, layer.Current);
        if (layer.InTransition)
        {
            // Nested because WriteState would otherwise repeat the current state's property names
            // in the layer object.
            w.WriteStartObject("next");
            WriteState(w, layer.Next);
            w.WriteEndObject();
            PlainValueWriter.WriteFloat(w, "transitionProgress", layer.TransitionProgress);
        }
        w.WriteEndObject();
    }

    static void WriteState(Utf8JsonWriter w, in AnimatorStateInfo state)
    {
        w.WriteString("state", state.Name);
        w.WriteString("tag", state.Tag);
        PlainValueWriter.WriteFloat(w, "normalizedTime", state.NormalizedTime);
    }
}
