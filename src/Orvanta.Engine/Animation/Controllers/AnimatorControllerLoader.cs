namespace Orvanta.Engine.Animation;

/// <summary>
/// Reads controller files. The whole file is checked before a controller is made; any fault is an
/// <see cref="AnimatorControllerException"/> naming the file, the place and the field.
/// </summary>
/// <remarks>
/// The format (JSON; comments and trailing commas allowed; unknown or repeated fields are errors):
/// <code>
/// {
///   "name": "hero",                                  // optional, defaults to the file name
///   "parameters": [
///     { "name": "vertical", "type": "float", "default": 0 },   // type: bool, int, float or trigger
///     { "name": "onGround", "type": "bool", "default": true }, // default optional (false, 0, 0)
///     { "name": "jump", "type": "trigger" }                     // triggers take no default
///   ],
///   "layers": [                                      // one or more, in order; upper layers override lower
///     {
///       "name": "Base",                              // required, unique
///       "weight": 1,                                 // 0..1, default 1
///       "defaultState": "Locomotion",                // default: the first state; a layer may have no states
///       "states": [
///         {
///           "name": "Attack1",                       // required, unique in the layer
///           "tag": "Attack",                         // default ""
///           "length": 0.8,                           // seconds per pass at speed 1, 0.01..3600, default 1
///           "loop": false,                           // default false
///           "speed": 1,                              // 0..100, default 1
///           "speedParameter": "attackSpeed",         // optional float parameter multiplying the speed
///           "rootMotion": [                          // optional; keys in time order, linear between keys
///             { "time": 0, "velocity": [0, 0, 2], "turn": 0 }   // time 0..1; local units/s; degrees/s to the right
///           ],
///           "events": [                              // in any order; fired in time order
///             { "time": 0.3, "function": "OpenDamageColliders" },
///             { "time": 0.6, "function": "CloseDamageColliders", "fireOnExit": true },
///             { "time": 0.1, "function": "OpenSound", "int": 2 }  // at most one of "int", "float", "string"
///           ],
///           "behaviours": [ { "type": "KeepBool", "boolName": "canMove", "status": false } ],
///           "transitions": [
///             {
///               "to": "Locomotion",                  // a state of the same layer
///               "conditions": [ { "parameter": "isGuard", "mode": "false" } ],
///               "exitTime": 0.9,                     // optional: present means the transition waits for it
///               "duration": 0.1,                     // cross-fade in passes of this state, default 0
///               "offset": 0,                         // where the destination starts, default 0
///               "canInterrupt": false                // default false
///             }
///           ]
///         }
///       ],
///       "anyState": [                                // taken from whatever state plays; conditions required, no exit time
///         { "to": "death", "conditions": [ { "parameter": "dead", "mode": "true" } ], "toSelf": false }
///       ]
///     }
///   ]
/// }
/// </code>
/// Condition modes: bool "true" or "false"; trigger "true" (the transition consumes it); int and
/// float "greater", "less", "equals" or "notEquals" with a "value". A transition needs conditions or
/// an exit time. "hasExitTime" may be given as well ("hasExitTime": true alone means an exit time of 1).
/// Behaviour settings set the public fields or settable properties of the registered class
/// (bool, int, float, double, string or enum by name).
/// </remarks>
public static class AnimatorControllerLoader
{
    /// <summary>Reads and checks the controller file at <paramref name="path"/>.</summary>
    public static AnimatorController Load(string path, StateBehaviourRegistry? behaviours = null)
    {
        string json;
        try { json = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new AnimatorControllerException($"{path}: the controller file cannot be read: {e.Message}", e);
        }
        return Parse(json, path, behaviours);
    }

    /// <summary>Reads and checks controller JSON; <paramref name="sourceName"/> names it in messages (a file path).</summary>
    public static AnimatorController Parse(string json, string sourceName, StateBehaviourRegistry? behaviours = null) =>
        new ControllerReader(sourceName, behaviours).Read(json);
}
