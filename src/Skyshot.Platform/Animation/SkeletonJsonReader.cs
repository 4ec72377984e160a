/*
 * Read parses the text, then feeds bones, slots, skins, ragdoll bodies and animations to a
 * SkeletonBuilder and returns what it builds. The section readers pull typed values through small
 * helpers such as Optional, Number and OptionalColor, which check the JSON kind and throw a
 * SkeletonJsonException that carries the path. Guard does the same for ArgumentExceptions thrown
 * by the builders. The path and source strings are passed down through the calls for these
 * messages only, and the class keeps no state between reads.
 */
using System.Numerics;
using System.Text.Json;

namespace Skyshot.Platform.Animation;

/// <summary>Reads our JSON form of a rig (see <see cref="SkeletonJson"/>), naming the JSON path of any fault.</summary>
internal static class SkeletonJsonReader
{
    /// <summary>
    /// Both settings are needed because the parser's defaults reject trailing commas and comments.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// The source is the prefix of error messages and also supplies the rig's name when the JSON
    /// gives none.
    /// </summary>
    public static SkeletonData Read(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException ex)
        {
            throw new SkeletonJsonException(
                $"{source}: not valid JSON at line {(ex.LineNumber ?? 0) + 1}, byte {(ex.BytePositionInLine ?? 0) + 1}: {ex.Message}", ex);
        }

        // JsonElement values are views into the document, so it must stay open until the last
        // section has been read.
        using (document)
        {
            var root = document.RootElement;
            RequireKind(root, JsonValueKind.Object, "$", source);
            // Without a "name", the source "rigs/hero.json" gives "hero", and a plain "skeleton"
            // stays as it is.
            var builder = new SkeletonBuilder(OptionalString(root, "name", "$", source) ?? Path.GetFileNameWithoutExtension(source));
            // Sections are fetched by name in this fixed order, so the builder receives bones
            // before the slots that hang on them, however the file arranges them.
            ReadBones(builder, Required(root, "bones", JsonValueKind.Array, "$", source), source);
            if (Optional(root, "slots", JsonValueKind.Array, "$", source) is { } slots)
            {
                ReadSlots(builder, slots, source);
            }

            if (Optional(root, "skins", JsonValueKind.Object, "$", source) is { } skins)
            {
                ReadSkins(builder, skins, source);
            }

            if (Optional(root, "ragdoll", JsonValueKind.Array, "$", source) is { } ragdoll)
            {
                ReadRagdoll(builder, ragdoll, source);
            }

            if (Optional(root, "animations", JsonValueKind.Object, "$", source) is { } animations)
            {
                foreach (var animation in animations.EnumerateObject())
                {
                    var path = $"$.animations.{animation.Name}";
                    // Finer errors from inside ReadAnimation are already SkeletonJsonExceptions
                    // and pass through this Guard unchanged. It adds the animation's path to
                    // ArgumentExceptions that no inner Guard caught, and to those from the rig
                    // builder.
                    Guard(path, source, () => builder.Animation(ReadAnimation(animation.Name, animation.Value, path, source)));
                }
            }

            // A fault found only while building belongs to no single JSON element, so the message
            // has the source but no path.
            try
            {
                return builder.Build();
            }
            catch (ArgumentException ex)
            {
                throw new SkeletonJsonException($"{source}: {ex.Message}", ex);
            }
        }
    }

    /// <summary>
    /// Bones reach the builder in file order. Numbers left out give an unmoved, unturned bone: 0
    /// for position, rotation and length, 1 for both scales.
    /// </summary>
    private static void ReadBones(SkeletonBuilder builder, JsonElement bones, string source)
    {
        var index = 0;
        foreach (var bone in bones.EnumerateArray())
        {
            // Paths count from 0, so the first bone is reported as $.bones[0].
            var path = $"$.bones[{index++}]";
            RequireKind(bone, JsonValueKind.Object, path, source);
            var name = RequiredString(bone, "name", path, source);
            var parent = OptionalString(bone, "parent", path, source);
            var x = Number(bone, "x", 0f, path, source);
            var y = Number(bone, "y", 0f, path, source);
            var rotation = Number(bone, "rotation", 0f, path, source);
            var scaleX = Number(bone, "scaleX", 1f, path, source);
            var scaleY = Number(bone, "scaleY", 1f, path, source);
            var length = Number(bone, "length", 0f, path, source);
            // A refusal by the builder is reported against the whole bone, while a badly typed
            // number has already failed above with its own path, such as $.bones[2].x.
            Guard(path, source, () => builder.Bone(name, parent, x, y, rotation, scaleX, scaleY, length));
        }
    }

    private static void ReadSlots(SkeletonBuilder builder, JsonElement slots, string source)
    {
        var index = 0;
        foreach (var slot in slots.EnumerateArray())
        {
            var path = $"$.slots[{index++}]";
            RequireKind(slot, JsonValueKind.Object, path, source);
            var name = RequiredString(slot, "name", path, source);
            var bone = RequiredString(slot, "bone", path, source);
            var color = ColorValue(slot, "color", Color.White, path, source);
            var attachment = OptionalString(slot, "attachment", path, source);
            // The flag states outright that a slot without "attachment" starts empty, instead of
            // leaving the builder to interpret the null.
            Guard(path, source, () => builder.Slot(name, bone, attachment, color, startEmpty: attachment == null));
        }
    }

    /// <summary>
    /// Walks three nested levels, skin, slot and attachment name, where the property names
    /// themselves are the data. They also form the path, as in $.skins.default.body.armor.
    /// </summary>
    private static void ReadSkins(SkeletonBuilder builder, JsonElement skins, string source)
    {
        foreach (var skin in skins.EnumerateObject())
        {
            var skinPath = $"$.skins.{skin.Name}";
            RequireKind(skin.Value, JsonValueKind.Object, skinPath, source);
            foreach (var slot in skin.Value.EnumerateObject())
            {
                var slotPath = $"{skinPath}.{slot.Name}";
                RequireKind(slot.Value, JsonValueKind.Object, slotPath, source);
                foreach (var attachment in slot.Value.EnumerateObject())
                {
                    var path = $"{slotPath}.{attachment.Name}";
                    var value = ReadAttachment(attachment.Name, attachment.Value, path, source);
                    Guard(path, source, () => builder.Attach(slot.Name, value, skin.Name));
                }
            }
        }
    }

    /// <summary>
    /// The exact, case-sensitive "type" selects which properties are read; properties that the
    /// chosen type does not use are ignored.
    /// </summary>
    private static Attachment ReadAttachment(string name, JsonElement json, string path, string source)
    {
        RequireKind(json, JsonValueKind.Object, path, source);
        var type = RequiredString(json, "type", path, source);
        switch (type)
        {
            case "region":
            {
                // NaN marks a missing size. Number returns only finite values from the JSON, so
                // NaN can come from nowhere but this fallback, and a written 0 is not mistaken for
                // a missing one.
                var width = Number(json, "width", float.NaN, path, source);
                var height = Number(json, "height", float.NaN, path, source);
                if (float.IsNaN(width) || float.IsNaN(height))
                {
                    throw new SkeletonJsonException($"{source}: {path}: a region needs \"width\" and \"height\"");
                }

                // Only the sprite's name is stored here; SkeletonData.ResolveSprites looks it up
                // later and uses the attachment's name if there is none.
                return new RegionAttachment(
                    name,
                    null,
                    width,
                    height,
                    Number(json, "x", 0f, path, source),
                    Number(json, "y", 0f, path, source),
                    Number(json, "rotation", 0f, path, source),
                    Number(json, "scaleX", 1f, path, source),
                    Number(json, "scaleY", 1f, path, source),
                    ColorValue(json, "color", Color.White, path, source),
                    OptionalString(json, "sprite", path, source));
            }

            case "polygon":
            {
                var points = Required(json, "points", JsonValueKind.Array, path, source);
                var values = new List<float>();
                var i = 0;
                foreach (var value in points.EnumerateArray())
                {
                    // Each number is checked on its own so that an error can name its position,
                    // such as points[3].
                    values.Add(NumberValue(value, $"{path}.points[{i++}]", source));
                }

                // Three points take 6 numbers. A list of 7 fails because one coordinate has no
                // partner, and a list of 4 because it holds only two points.
                if (values.Count % 2 != 0 || values.Count < 6)
                {
                    throw new SkeletonJsonException($"{source}: {path}.points: needs x, y pairs for at least 3 points, got {values.Count} numbers");
                }

                var vertices = new Vector2[values.Count / 2];
                for (var k = 0; k < vertices.Length; k++)
                {
                    // The flat list is read in pairs: for k = 1 the point is made of values 2 and
                    // 3.
                    vertices[k] = new Vector2(values[2 * k], values[2 * k + 1]);
                }

                return ShapeAttachment.Polygon(
                    name,
                    ColorValue(json, "fill", Color.White, path, source),
                    vertices,
                    Number(json, "cornerRadius", 0f, path, source),
                    OptionalColor(json, "outline", path, source),
                    Number(json, "outlineWidth", 0f, path, source),
                    Integer(json, "cornerSegments", ShapeAttachment.DefaultCornerSegments, path, source));
            }

            case "circle":
            {
                var radius = Number(json, "radius", 0f, path, source);
                // A missing radius falls back to 0 and is refused by this same test.
                if (!(radius > 0f))
                {
                    throw new SkeletonJsonException($"{source}: {path}.radius: a circle needs a positive radius");
                }

                return ShapeAttachment.Circle(
                    name,
                    radius,
                    ColorValue(json, "fill", Color.White, path, source),
                    Number(json, "x", 0f, path, source),
                    Number(json, "y", 0f, path, source),
                    OptionalColor(json, "outline", path, source),
                    Number(json, "outlineWidth", 0f, path, source),
                    Integer(json, "segments", ShapeAttachment.DefaultCircleSegments, path, source));
            }

            default:
                throw new SkeletonJsonException($"{source}: {path}.type: unknown attachment type '{type}' (region, polygon or circle)");
        }
    }

    /// <summary>
    /// Fills an AnimationBuilder and leaves adding it to the rig to the caller. Bone and slot names
    /// are passed on as text and are not looked up here.
    /// </summary>
    private static AnimationBuilder ReadAnimation(string name, JsonElement json, string path, string source)
    {
        RequireKind(json, JsonValueKind.Object, path, source);
        var animation = new AnimationBuilder(name);
        // Duration is called only when the property is there. Otherwise the builder is left to use
        // the latest key or event, as the format promises.
        if (json.TryGetProperty("duration", out _))
        {
            var duration = Number(json, "duration", 0f, path, source);
            Guard(path, source, () => animation.Duration(duration));
        }

        if (Optional(json, "bones", JsonValueKind.Object, path, source) is { } bones)
        {
            foreach (var bone in bones.EnumerateObject())
            {
                var bonePath = $"{path}.bones.{bone.Name}";
                RequireKind(bone.Value, JsonValueKind.Object, bonePath, source);
                // The fallbacks are neutral for each kind of key: 0 degrees or units added to the
                // setup pose, or a factor of 1 on its scale. A scale key with only "x": 2
                // therefore doubles x and leaves y alone.
                ReadKeys(bone.Value, "rotate", bonePath, source, (key, keyPath, time, curve) =>
                    animation.Rotate(bone.Name, time, Number(key, "angle", 0f, keyPath, source), curve));
                ReadKeys(bone.Value, "translate", bonePath, source, (key, keyPath, time, curve) =>
                    animation.Translate(bone.Name, time, Number(key, "x", 0f, keyPath, source), Number(key, "y", 0f, keyPath, source), curve));
                ReadKeys(bone.Value, "scale", bonePath, source, (key, keyPath, time, curve) =>
                    animation.Scale(bone.Name, time, Number(key, "x", 1f, keyPath, source), Number(key, "y", 1f, keyPath, source), curve));
            }
        }

        if (Optional(json, "slots", JsonValueKind.Object, path, source) is { } slots)
        {
            foreach (var slot in slots.EnumerateObject())
            {
                var slotPath = $"{path}.slots.{slot.Name}";
                RequireKind(slot.Value, JsonValueKind.Object, slotPath, source);
                ReadKeys(slot.Value, "color", slotPath, source, (key, keyPath, time, curve) =>
                    animation.Tint(slot.Name, time, ColorValue(key, "color", Color.White, keyPath, source), curve));
                // Attachment swaps take no curve, so it is discarded, though ReadKeys still
                // refuses a malformed one. A null or missing name is passed on as null, which the
                // format uses to empty the slot.
                ReadKeys(slot.Value, "attachment", slotPath, source, (key, keyPath, time, _) =>
                    animation.Attachment(slot.Name, time, OptionalString(key, "name", keyPath, source)));
            }
        }

        if (Optional(json, "events", JsonValueKind.Array, path, source) is { } events)
        {
            var i = 0;
            foreach (var e in events.EnumerateArray())
            {
                var eventPath = $"{path}.events[{i++}]";
                RequireKind(e, JsonValueKind.Object, eventPath, source);
                var time = Number(e, "time", 0f, eventPath, source);
                // Only the name is required; a missing time, int or float becomes 0 and a missing
                // string stays null.
                var eventName = RequiredString(e, "name", eventPath, source);
                var intValue = Integer(e, "int", 0, eventPath, source);
                var floatValue = Number(e, "float", 0f, eventPath, source);
                var stringValue = OptionalString(e, "string", eventPath, source);
                Guard(eventPath, source, () => animation.Event(time, eventName, intValue, floatValue, stringValue));
            }
        }

        return animation;
    }

    /// <summary>
    /// Handles what all key lists share, namely the object check, time, curve and path, and leaves
    /// the remaining properties to the add callback. The callback runs at once for each key, in
    /// file order and without sorting. An absent list adds nothing.
    /// </summary>
    private static void ReadKeys(
        JsonElement owner,
        string property,
        string ownerPath,
        string source,
        Action<JsonElement, string, float, Curve> add)
    {
        if (Optional(owner, property, JsonValueKind.Array, ownerPath, source) is not { } keys)
        {
            return;
        }

        var i = 0;
        foreach (var key in keys.EnumerateArray())
        {
            var path = $"{ownerPath}.{property}[{i++}]";
            RequireKind(key, JsonValueKind.Object, path, source);
            var time = Number(key, "time", 0f, path, source);
            var curve = ReadCurve(key, path, source);
            // This inner Guard names the exact key, such as rotate[2], where the outer one in Read
            // could name only the animation.
            Guard(path, source, () => add(key, path, time, curve));
        }
    }

    /// <summary>
    /// The property is fetched directly because a curve may be a string or an array, while Optional
    /// accepts just one kind.
    /// </summary>
    private static Curve ReadCurve(JsonElement key, string path, string source)
    {
        if (!key.TryGetProperty("curve", out var curve))
        {
            return Curve.Linear;
        }

        if (curve.ValueKind == JsonValueKind.String)
        {
            return curve.GetString() switch
            {
                "linear" => Curve.Linear,
                "stepped" => Curve.Stepped,
                var other => throw new SkeletonJsonException($"{source}: {path}.curve: unknown curve '{other}' (linear, stepped or [x1, y1, x2, y2])"),
            };
        }

        // An array of any other length drops through to the error at the end.
        if (curve.ValueKind == JsonValueKind.Array && curve.GetArrayLength() == 4)
        {
            var c = new float[4];
            for (var i = 0; i < 4; i++)
            {
                c[i] = NumberValue(curve[i], $"{path}.curve[{i}]", source);
            }

            // The numbers are two control points in the order x1, y1, x2, y2, so [0.42, 0, 0.58,
            // 1] means (0.42, 0) and (0.58, 1).
            return Curve.Bezier(c[0], c[1], c[2], c[3]);
        }

        throw new SkeletonJsonException($"{source}: {path}.curve: expected \"linear\", \"stepped\" or [x1, y1, x2, y2]");
    }

    /// <summary>
    /// Bones are passed on by name; the SkeletonData constructor refuses a body whose bone is not
    /// in the rig.
    /// </summary>
    private static void ReadRagdoll(SkeletonBuilder builder, JsonElement bodies, string source)
    {
        var i = 0;
        foreach (var body in bodies.EnumerateArray())
        {
            var path = $"$.ragdoll[{i++}]";
            RequireKind(body, JsonValueKind.Object, path, source);
            var bone = RequiredString(body, "bone", path, source);
            // A body without a "shape" is a circle, while an unknown shape name is an error and
            // does not fall back.
            var shapeName = OptionalString(body, "shape", path, source) ?? "circle";
            var shape = shapeName switch
            {
                "circle" => RagdollShape.Circle,
                "box" => RagdollShape.Box,
                "capsule" => RagdollShape.Capsule,
                _ => throw new SkeletonJsonException($"{source}: {path}.shape: unknown shape '{shapeName}' (circle, box or capsule)"),
            };
            var radius = Number(body, "radius", 0f, path, source);
            var mass = Number(body, "mass", 1f, path, source);
            var length = Number(body, "length", 0f, path, source);
            // Limits left out span -180 to 180 degrees, a full turn.
            var minAngle = Number(body, "minAngle", -180f, path, source);
            var maxAngle = Number(body, "maxAngle", 180f, path, source);
            // The fallbacks make "radius" compulsory and "mass" optional: a missing radius is 0
            // and fails here, a missing mass is 1 and passes.
            if (!(radius > 0f) || !(mass > 0f))
            {
                throw new SkeletonJsonException($"{source}: {path}: a ragdoll body needs a positive \"radius\" and \"mass\"");
            }

            Guard(path, source, () => builder.RagdollBody(bone, shape, radius, mass, length, minAngle, maxAngle));
        }
    }

    /// <summary>
    /// Runs the action immediately and turns an ArgumentException, including its null and
    /// out-of-range subclasses, into a rig error with source and path, keeping the first one as the
    /// inner exception. Other exception types pass through, so a path that was already reported is
    /// not wrapped again.
    /// </summary>
    private static void Guard(string path, string source, Action action)
    {
        try
        {
            action();
        }
        catch (ArgumentException ex)
        {
            throw new SkeletonJsonException($"{source}: {path}: {ex.Message}", ex);
        }
    }

    /// <summary>
    /// Produces messages such as "$.bones[0]: expected an object, found a number". Readers call it
    /// on an element before asking for its properties, because TryGetProperty throws an
    /// InvalidOperationException on anything but an object.
    /// </summary>
    private static void RequireKind(JsonElement element, JsonValueKind kind, string path, string source)
    {
        if (element.ValueKind != kind)
        {
            throw new SkeletonJsonException($"{source}: {path}: expected {Describe(kind)}, found {Describe(element.ValueKind)}");
        }
    }

    /// <summary>
    /// An explicit null counts as missing here, since Optional returns null for both.
    /// </summary>
    private static JsonElement Required(JsonElement owner, string property, JsonValueKind kind, string path, string source) =>
        Optional(owner, property, kind, path, source)
        ?? throw new SkeletonJsonException($"{source}: {path}: \"{property}\" is missing");

    /// <summary>
    /// Separates absent from wrong: a missing or null property gives null, but a value of another
    /// kind throws, so a typing mistake does not quietly become a default.
    /// </summary>
    private static JsonElement? Optional(JsonElement owner, string property, JsonValueKind kind, string path, string source)
    {
        if (!owner.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        RequireKind(value, kind, $"{path}.{property}", source);
        return value;
    }

    /// <summary>
    /// The empty string is refused along with a missing one, as the callers use these values as
    /// names and type words.
    /// </summary>
    private static string RequiredString(JsonElement owner, string property, string path, string source)
    {
        var value = OptionalString(owner, property, path, source);
        if (string.IsNullOrEmpty(value))
        {
            throw new SkeletonJsonException($"{source}: {path}: \"{property}\" is missing or empty");
        }

        return value;
    }

    private static string? OptionalString(JsonElement owner, string property, string path, string source) =>
        Optional(owner, property, JsonValueKind.String, path, source)?.GetString();

    /// <summary>
    /// The fallback is returned unchecked, which is what lets ReadAttachment pass NaN to detect a
    /// missing size.
    /// </summary>
    private static float Number(JsonElement owner, string property, float fallback, string path, string source) =>
        Optional(owner, property, JsonValueKind.Number, path, source) is { } value
            ? NumberValue(value, $"{path}.{property}", source)
            : fallback;

    private static int Integer(JsonElement owner, string property, int fallback, string path, string source)
    {
        if (Optional(owner, property, JsonValueKind.Number, path, source) is not { } value)
        {
            return fallback;
        }

        // Fails for fractions such as 2.5 and for numbers outside the 32-bit range, such as
        // 3000000000, rather than rounding or cutting them.
        return value.TryGetInt32(out var number)
            ? number
            : throw new SkeletonJsonException($"{source}: {path}.{property}: expected a whole number, found {value.GetRawText()}");
    }

    private static float NumberValue(JsonElement value, string path, string source)
    {
        // The kind is tested first because TryGetSingle throws on a non-number, and array items
        // arrive here unchecked. The finite test catches text such as 1e50, which is valid JSON
        // but too large for a float.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
        {
            throw new SkeletonJsonException($"{source}: {path}: expected a finite number, found {value.GetRawText()}");
        }

        return number;
    }

    /// <summary>
    /// The fallback covers only a missing or null colour; malformed text still throws in
    /// OptionalColor.
    /// </summary>
    private static Color ColorValue(JsonElement owner, string property, Color fallback, string path, string source) =>
        OptionalColor(owner, property, path, source) ?? fallback;

    /// <summary>
    /// Null means no colour was given, which lets a shape have no outline at all instead of a
    /// default one.
    /// </summary>
    private static Color? OptionalColor(JsonElement owner, string property, string path, string source)
    {
        var text = OptionalString(owner, property, path, source);
        if (text == null)
        {
            return null;
        }

        return Color.TryParseHex(text, out var color)
            ? color
            : throw new SkeletonJsonException($"{source}: {path}.{property}: '{text}' is not a #RRGGBB or #RRGGBBAA colour");
    }

    /// <summary>
    /// Words each JSON kind for RequireKind's messages, with its article, so it fits after both
    /// "expected" and "found".
    /// </summary>
    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
