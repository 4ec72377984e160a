/*
 * Turns a SkeletonData into indented JSON text, in memory, through a single Utf8JsonWriter that is
 * passed from method to method. Write opens the root object and each section method appends its
 * own named property to it, so the call order is the order of sections in the text. Bones and
 * slots are arrays that keep the order of the data, while skins, animations, attachments and
 * timelines are objects keyed by name. Each helper closes exactly what it opens, because the
 * writer validates nesting and throws on a mismatch. Timelines and skin entries hold indices,
 * which are turned into names by walking the bones and slots of the same data.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Skyshot.Platform.Animation;

/// <summary>Writes a rig in our JSON form (see <see cref="SkeletonJson"/>); values at their defaults are left out.</summary>
internal static class SkeletonJsonWriter
{
    public static string Write(SkeletonData data)
    {
        using var stream = new MemoryStream();
        // The writer has its own block because it buffers its output: disposing it flushes the
        // last bytes into the stream, which must happen before the stream is read below.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("name", data.Name);
            WriteBones(writer, data);
            WriteSlots(writer, data);
            WriteSkins(writer, data);
            WriteAnimations(writer, data);
            WriteRagdoll(writer, data.Ragdoll);
            writer.WriteEndObject();
        }

        // ToArray copies just the bytes written, not the stream's spare capacity, and the writer
        // emits UTF-8 without a byte order mark, so the string starts at the opening brace.
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteBones(Utf8JsonWriter writer, SkeletonData data)
    {
        writer.WriteStartArray("bones");
        foreach (var bone in data.Bones)
        {
            writer.WriteStartObject();
            writer.WriteString("name", bone.Name);
            // A root bone has no parent property at all. Other bones refer to their parent by
            // name, so bone names have to be unique for the link to be unambiguous.
            if (bone.Parent != null)
            {
                writer.WriteString("parent", bone.Parent.Name);
            }

            Number(writer, "x", bone.X, 0f);
            Number(writer, "y", bone.Y, 0f);
            Number(writer, "rotation", bone.Rotation, 0f);
            // Scale rests at 1, not 0, so a bone scaled to 0 is still written.
            Number(writer, "scaleX", bone.ScaleX, 1f);
            Number(writer, "scaleY", bone.ScaleY, 1f);
            Number(writer, "length", bone.Length, 0f);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    private static void WriteSlots(Utf8JsonWriter writer, SkeletonData data)
    {
        writer.WriteStartArray("slots");
        foreach (var slot in data.Slots)
        {
            writer.WriteStartObject();
            writer.WriteString("name", slot.Name);
            writer.WriteString("bone", slot.Bone.Name);
            // The tint is compared as a Color, not as its hex text, and left out only when equal
            // to white.
            if (slot.Color != Color.White)
            {
                writer.WriteString("color", Hex(slot.Color));
            }

            if (slot.AttachmentName != null)
            {
                writer.WriteString("attachment", slot.AttachmentName);
            }

            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    private static void WriteSkins(Utf8JsonWriter writer, SkeletonData data)
    {
        writer.WriteStartObject("skins");
        foreach (var skin in data.Skins)
        {
            writer.WriteStartObject(skin.Name);
            // Entries come in the order they were added, with slots mixed, but a slot's JSON
            // object can be opened only once. Walking the slots outside and the entries inside
            // groups them: entries for slots 1, 0, 1 give slot 0 with one attachment, then slot 1
            // with two. Within a slot the added order stays.
            foreach (var slot in data.Slots)
            {
                var opened = false;
                foreach (var entry in skin.Entries)
                {
                    if (entry.SlotIndex != slot.Index)
                    {
                        continue;
                    }

                    // The slot's object is opened at its first matching entry, so a slot the skin
                    // has nothing for leaves no empty object behind.
                    if (!opened)
                    {
                        writer.WriteStartObject(slot.Name);
                        opened = true;
                    }

                    writer.WriteStartObject(entry.Attachment.Name);
                    WriteAttachment(writer, entry.Attachment);
                    writer.WriteEndObject();
                }

                if (opened)
                {
                    writer.WriteEndObject();
                }
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Fills the object the caller has already opened under the attachment's name, so it writes
    /// properties only. The type property comes first and tells which of the others to expect.
    /// </summary>
    private static void WriteAttachment(Utf8JsonWriter writer, Attachment attachment)
    {
        switch (attachment)
        {
            case RegionAttachment region:
                writer.WriteString("type", "region");
                if (region.SpriteName != null)
                {
                    writer.WriteString("sprite", region.SpriteName);
                }

                // Width and height have no default to fall back on, so they are written even when
                // 0.
                writer.WriteNumber("width", region.Width);
                writer.WriteNumber("height", region.Height);
                Number(writer, "x", region.X, 0f);
                Number(writer, "y", region.Y, 0f);
                Number(writer, "rotation", region.Rotation, 0f);
                Number(writer, "scaleX", region.ScaleX, 1f);
                Number(writer, "scaleY", region.ScaleY, 1f);
                if (region.Color != Color.White)
                {
                    writer.WriteString("color", Hex(region.Color));
                }

                break;
            // This case must stay above the plain ShapeAttachment one, which matches shapes of
            // every kind and would otherwise take circles too.
            case ShapeAttachment { Kind: ShapeKind.Circle } circle:
                writer.WriteString("type", "circle");
                writer.WriteNumber("radius", circle.Radius);
                Number(writer, "x", circle.Center.X, 0f);
                Number(writer, "y", circle.Center.Y, 0f);
                if (circle.Segments != ShapeAttachment.DefaultCircleSegments)
                {
                    writer.WriteNumber("segments", circle.Segments);
                }

                WriteShapeColors(writer, circle);
                break;
            case ShapeAttachment polygon:
                writer.WriteString("type", "polygon");
                // Points are flattened to x, y, x, y and so on: a triangle (0,0), (4,0), (0,3)
                // becomes the six numbers 0, 0, 4, 0, 0, 3.
                writer.WriteStartArray("points");
                foreach (var point in polygon.Vertices)
                {
                    writer.WriteNumberValue(point.X);
                    writer.WriteNumberValue(point.Y);
                }

                writer.WriteEndArray();
                Number(writer, "cornerRadius", polygon.CornerRadius, 0f);
                // The segment count only matters for rounded corners, so it is written only with a
                // positive radius, and then only if it differs from the default for corners, which
                // is a separate constant from the circle's.
                if (polygon.CornerRadius > 0f && polygon.Segments != ShapeAttachment.DefaultCornerSegments)
                {
                    writer.WriteNumber("cornerSegments", polygon.Segments);
                }

                WriteShapeColors(writer, polygon);
                break;
        }
    }

    /// <summary>
    /// Shared by circles and polygons. The fill is written even when white, unlike the tint of a
    /// region; the outline width goes out only together with an outline colour, so a width set
    /// without a colour is not kept.
    /// </summary>
    private static void WriteShapeColors(Utf8JsonWriter writer, ShapeAttachment shape)
    {
        writer.WriteString("fill", Hex(shape.FillColor));
        if (shape.OutlineColor is { } outline)
        {
            writer.WriteString("outline", Hex(outline));
            Number(writer, "outlineWidth", shape.OutlineWidth, 0f);
        }
    }

    private static void WriteAnimations(Utf8JsonWriter writer, SkeletonData data)
    {
        writer.WriteStartObject("animations");
        foreach (var animation in data.Animations)
        {
            writer.WriteStartObject(animation.Name);
            // The flag decides, not the value: an explicitly set duration is written even if it is
            // 0, and one that was not set leaves no property.
            if (animation.HasExplicitDuration)
            {
                writer.WriteNumber("duration", animation.Duration);
            }

            WriteBoneTimelines(writer, data, animation);
            WriteSlotTimelines(writer, data, animation);
            if (animation.Events.Length > 0)
            {
                writer.WriteStartArray("events");
                foreach (var e in animation.Events)
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("time", e.Time);
                    writer.WriteString("name", e.Name);
                    // Tested here instead of through Number, whose float parameter would round
                    // integers beyond 16,777,216.
                    if (e.Int != 0)
                    {
                        writer.WriteNumber("int", e.Int);
                    }

                    Number(writer, "float", e.Float, 0f);
                    // Only null is left out; an empty string is still written, so the two stay
                    // distinct in the text.
                    if (e.String != null)
                    {
                        writer.WriteString("string", e.String);
                    }

                    writer.WriteEndObject();
                }

                writer.WriteEndArray();
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Groups an animation's flat timeline list by bone. Bones come out in skeleton order, whatever
    /// the order of the timelines, and the "bones" object is opened at the first animated bone, so
    /// an animation that moves none has no such property.
    /// </summary>
    private static void WriteBoneTimelines(Utf8JsonWriter writer, SkeletonData data, Animation animation)
    {
        var opened = false;
        foreach (var bone in data.Bones)
        {
            var rotate = Find<RotateTimeline>(animation, t => t.BoneIndex == bone.Index);
            var translate = Find<TranslateTimeline>(animation, t => t.BoneIndex == bone.Index);
            var scale = Find<ScaleTimeline>(animation, t => t.BoneIndex == bone.Index);
            if (rotate == null && translate == null && scale == null)
            {
                continue;
            }

            if (!opened)
            {
                writer.WriteStartObject("bones");
                opened = true;
            }

            writer.WriteStartObject(bone.Name);
            if (rotate != null)
            {
                writer.WriteStartArray("rotate");
                foreach (var key in rotate.Keys)
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("time", key.Time);
                    // Key values are written even when 0, since a key at rest still shapes the
                    // motion between its neighbours.
                    writer.WriteNumber("angle", key.Value);
                    WriteCurve(writer, key.Curve);
                    writer.WriteEndObject();
                }

                writer.WriteEndArray();
            }

            if (translate != null)
            {
                WriteVectorKeys(writer, "translate", translate.Keys);
            }

            if (scale != null)
            {
                WriteVectorKeys(writer, "scale", scale.Keys);
            }

            writer.WriteEndObject();
        }

        if (opened)
        {
            writer.WriteEndObject();
        }
    }

    /// <summary>
    /// Serves both translate and scale, whose defaults differ (0 and 1), so x and y are both
    /// written for each key, whatever their values.
    /// </summary>
    private static void WriteVectorKeys(Utf8JsonWriter writer, string name, ReadOnlySpan<Keyframe<Vector2>> keys)
    {
        writer.WriteStartArray(name);
        foreach (var key in keys)
        {
            writer.WriteStartObject();
            writer.WriteNumber("time", key.Time);
            writer.WriteNumber("x", key.Value.X);
            writer.WriteNumber("y", key.Value.Y);
            WriteCurve(writer, key.Curve);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// Follows the same pattern as WriteBoneTimelines, for slots: matched by slot index, named by
    /// slot name, and the "slots" object opened only once a slot has something to write.
    /// </summary>
    private static void WriteSlotTimelines(Utf8JsonWriter writer, SkeletonData data, Animation animation)
    {
        var opened = false;
        foreach (var slot in data.Slots)
        {
            var color = Find<ColorTimeline>(animation, t => t.SlotIndex == slot.Index);
            var attachment = Find<AttachmentTimeline>(animation, t => t.SlotIndex == slot.Index);
            if (color == null && attachment == null)
            {
                continue;
            }

            if (!opened)
            {
                writer.WriteStartObject("slots");
                opened = true;
            }

            writer.WriteStartObject(slot.Name);
            if (color != null)
            {
                writer.WriteStartArray("color");
                foreach (var key in color.Keys)
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("time", key.Time);
                    writer.WriteString("color", Hex(key.Value));
                    WriteCurve(writer, key.Curve);
                    writer.WriteEndObject();
                }

                writer.WriteEndArray();
            }

            if (attachment != null)
            {
                writer.WriteStartArray("attachment");
                foreach (var key in attachment.Keys)
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("time", key.Time);
                    // A null name is kept as an explicit JSON null, not dropped as in the slot's
                    // setup, so the key still states at its time that there is no attachment.
                    if (key.AttachmentName != null)
                    {
                        writer.WriteString("name", key.AttachmentName);
                    }
                    else
                    {
                        writer.WriteNull("name");
                    }

                    writer.WriteEndObject();
                }

                writer.WriteEndArray();
            }

            writer.WriteEndObject();
        }

        if (opened)
        {
            writer.WriteEndObject();
        }
    }

    private static void WriteRagdoll(Utf8JsonWriter writer, RagdollData ragdoll)
    {
        // Returning before the array is opened keeps the property out altogether, not present as
        // an empty array.
        if (ragdoll.IsEmpty)
        {
            return;
        }

        writer.WriteStartArray("ragdoll");
        foreach (var body in ragdoll.Bodies)
        {
            writer.WriteStartObject();
            writer.WriteString("bone", body.BoneName);
            // Circle is the fallback, so a shape added to the enum needs its own arm here or it
            // will be written as "circle".
            writer.WriteString("shape", body.Shape switch
            {
                RagdollShape.Box => "box",
                RagdollShape.Capsule => "capsule",
                _ => "circle",
            });
            writer.WriteNumber("radius", body.Radius);
            writer.WriteNumber("mass", body.Mass);
            Number(writer, "length", body.Length, 0f);
            // The limits default to a full turn, -180 to 180 degrees, each tested on its own: a
            // range of -45 to 180 writes only minAngle.
            Number(writer, "minAngle", body.MinAngle, -180f);
            Number(writer, "maxAngle", body.MaxAngle, 180f);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// Adds a property to the key object that is still open, so it has to run before the caller's
    /// WriteEndObject. A curve is either the word "stepped" or an array of four numbers in the
    /// order X1, Y1, X2, Y2; for other types nothing is written, and the missing property stands
    /// for them.
    /// </summary>
    private static void WriteCurve(Utf8JsonWriter writer, Curve curve)
    {
        switch (curve.Type)
        {
            case CurveType.Stepped:
                writer.WriteString("curve", "stepped");
                break;
            case CurveType.Bezier:
                writer.WriteStartArray("curve");
                writer.WriteNumberValue(curve.X1);
                writer.WriteNumberValue(curve.Y1);
                writer.WriteNumberValue(curve.X2);
                writer.WriteNumberValue(curve.Y2);
                writer.WriteEndArray();
                break;
        }
    }

    /// <summary>
    /// Scans the timelines in order and returns the first of type T that the predicate accepts, or
    /// null. So at most one timeline of each type is written per bone or slot.
    /// </summary>
    private static T? Find<T>(Animation animation, Func<T, bool> match) where T : Timeline
    {
        foreach (var timeline in animation.Timelines)
        {
            if (timeline is T typed && match(typed))
            {
                return typed;
            }
        }

        return null;
    }

    /// <summary>
    /// The comparison is exact, with no tolerance: 1.0001 against a fallback of 1 is written.
    /// Negative zero equals 0 and is left out. NaN equals nothing, so it reaches WriteNumber, which
    /// throws for values that are not finite. A fallback changed here must match what the reader
    /// assumes for a missing property.
    /// </summary>
    private static void Number(Utf8JsonWriter writer, string name, float value, float fallback)
    {
        if (value != fallback)
        {
            writer.WriteNumber(name, value);
        }
    }

    private static string Hex(Color color)
    {
        var packed = color.ToPackedRgba();
        // The lowest byte is printed first, so the text runs opposite to the packed number's own
        // hex digits: 0x80FF4020 becomes #2040FF80. X2 pads each byte to two digits, which keeps
        // the length at nine characters.
        return $"#{packed & 0xFF:X2}{(packed >> 8) & 0xFF:X2}{(packed >> 16) & 0xFF:X2}{packed >> 24:X2}";
    }
}
