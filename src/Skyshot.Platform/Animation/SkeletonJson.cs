namespace Skyshot.Platform.Animation;

/// <summary>
/// Our JSON form of a rig. Everything but "bones" may be left out; numbers left out take the defaults
/// shown; colours are "#RRGGBB" or "#RRGGBBAA"; comments and trailing commas are allowed.
/// <code>
/// {
///   "name": "hero",
///   "bones": [                                      // parents before children, exactly one root
///     { "name": "hip", "x": 0, "y": 1 },
///     { "name": "torso", "parent": "hip", "x": 0, "y": 0, "rotation": 90, "scaleX": 1, "scaleY": 1, "length": 0.5 }
///   ],
///   "slots": [                                      // draw order, back to front
///     { "name": "body", "bone": "torso", "color": "#FFFFFFFF", "attachment": "body" }   // no "attachment": empty
///   ],
///   "skins": {                                      // skin -> slot -> attachment name -> attachment
///     "default": {
///       "body": {
///         "body":  { "type": "polygon", "points": [0,-0.2, 0.5,-0.2, 0.5,0.2, 0,0.2], "fill": "#3A7BD5",
///                    "cornerRadius": 0, "cornerSegments": 4, "outline": "#1B2A4A", "outlineWidth": 0.02 },
///         "glow":  { "type": "circle", "radius": 0.3, "x": 0, "y": 0, "segments": 24, "fill": "#FFFFFF80" },
///         "armor": { "type": "region", "sprite": "heroes/armor", "width": 0.5, "height": 0.4,
///                    "x": 0, "y": 0, "rotation": 0, "scaleX": 1, "scaleY": 1, "color": "#FFFFFF" }
///       }
///     }
///   },
///   "animations": {
///     "attack": {
///       "duration": 0.6,                            // else the latest key or event
///       "bones": { "torso": {
///         "rotate":    [ { "time": 0, "angle": 0, "curve": "linear" } ],   // degrees added to setup
///         "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "stepped" } ],// added to setup
///         "scale":     [ { "time": 0, "x": 1, "y": 1, "curve": [0.42, 0, 0.58, 1] } ] } }, // times setup
///       "slots": { "body": {
///         "color":      [ { "time": 0, "color": "#FFFFFF" } ],
///         "attachment": [ { "time": 0.2, "name": "armor" }, { "time": 0.4, "name": null } ] } },
///       "events": [ { "time": 0.3, "name": "Attack", "int": 0, "float": 0, "string": "" } ]
///     }
///   },
///   "ragdoll": [ { "bone": "torso", "shape": "box", "radius": 0.1, "mass": 2, "length": 0, "minAngle": -180, "maxAngle": 180 } ]
/// }
/// </code>
/// A key's "curve" eases toward the next key. Region sprites are bound after loading with
/// <see cref="SkeletonData.ResolveSprites"/>.
/// </summary>
public static class SkeletonJson
{
    /// <summary>Reads a rig; throws <see cref="SkeletonJsonException"/> naming the source, JSON path and fault.</summary>
    public static SkeletonData Read(string json, string source = "skeleton")
    {
        ArgumentNullException.ThrowIfNull(json);
        return SkeletonJsonReader.Read(json, source);
    }

    /// <summary>Reads a rig, logging an error instead of throwing when the text is damaged.</summary>
    public static bool TryRead(string json, string source, out SkeletonData? data)
    {
        try
        {
            data = Read(json, source);
            return true;
        }
        catch (SkeletonJsonException ex)
        {
            Log.Error(ex.Message);
            data = null;
            return false;
        }
    }

    /// <summary>Reads a rig file; null (and a logged error) when it is missing or damaged.</summary>
    public static SkeletonData? Load(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"rig file '{path}' could not be read: {ex.Message}");
            return null;
        }

        return TryRead(json, path, out var data) ? data : null;
    }

    public static string Write(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return SkeletonJsonWriter.Write(data);
    }
}
