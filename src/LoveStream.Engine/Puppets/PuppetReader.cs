/*
 * Parses puppet JSON into a PuppetData whose cross-references are indexes instead of names. Read
 * drives the steps in a fixed order: bones, slot names, the attachment names that the skins give
 * each slot, the skins, the full slots and last the animations. Slots are visited twice because
 * skins refer to slots by name, while a slot's setup attachment refers to names that the skins
 * define. A fault stops the reading with an exception, so a caller gets a complete puppet or none.
 */
using System.Numerics;
using System.Text.Json;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Puppets;

/// <summary>Reads puppet JSON (format in content/puppets/README.md) and validates every reference.</summary>
internal static partial class PuppetReader
{
    public const string DefaultSkinName = "default";

    public static PuppetData Read(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow });
        }
        catch (JsonException ex)
        {
            // The parser counts lines from zero, hence the added 1. There is no JSON path for text
            // that does not parse, so the line takes its place.
            throw new PuppetFormatException(source, "line " + ((ex.LineNumber ?? 0) + 1), "not valid JSON: " + ex.Message);
        }

        // The scopes read from the document's memory, so everything the puppet keeps must be
        // copied out of them before it is disposed.
        using (document)
        {
            var root = new JsonScope(source, "$", document.RootElement).Object("size", "images", "bones", "slots", "skins", "animations");
            var (width, height) = root.Pair("size", 0, 0);
            // This prefix is joined to part names as it stands, with no separator added: "a/b/"
            // and "head" give "a/b/head", but "a/b" gives "a/bhead".
            var images = root.OptionalText("images") ?? "";
            if (!root.Has("bones"))
            {
                throw root.Fail("missing \"bones\"");
            }

            var bones = ReadBones(root.Child("bones"));
            var boneIndex = bones.ToDictionary(b => b.Name, b => b.Index, StringComparer.Ordinal);
            // The list is kept because ReadSlotNames and ReadSlots both walk it, and its order
            // sets the slot indexes.
            var slotScopes = root.Has("slots") ? root.Child("slots").Items().ToList() : [];
            var slotIndex = ReadSlotNames(slotScopes);
            var parts = new List<string>();
            // A default scope has an element of kind Undefined, which the two skin methods test to
            // recognise a puppet without skins.
            var skinScopes = root.Has("skins") ? root.Child("skins") : default;
            var attachmentNames = CollectAttachmentNames(skinScopes, slotIndex, slotScopes.Count);
            var skins = ReadSkins(skinScopes, slotIndex, attachmentNames, images, parts);
            var slots = ReadSlots(slotScopes, boneIndex, attachmentNames);
            var animations = new Dictionary<string, AnimationData>(StringComparer.Ordinal);
            if (root.Has("animations"))
            {
                foreach (var (name, scope) in root.Child("animations").Properties())
                {
                    animations[name] = ReadAnimation(name, scope, boneIndex, slots);
                }
            }

            return new PuppetData(source, new Vector2(width, height), bones, slots, skins, animations, parts);
        }
    }

    /// <summary>
    /// Bones keep their file order, and a parent's index is always lower than its child's.
    /// PuppetPose.UpdateWorld depends on this: it composes world transforms in one forward pass and
    /// needs the parent's to be ready.
    /// </summary>
    private static List<BoneData> ReadBones(JsonScope array)
    {
        var bones = new List<BoneData>();
        var byName = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var b in array.Items())
        {
            b.Object("name", "parent", "x", "y", "rotation", "scaleX", "scaleY", "length");
            var name = b.Text("name");
            if (byName.ContainsKey(name))
            {
                throw b.Child("name").Fail("a bone named \"" + name + "\" already exists");
            }

            // -1 marks a bone without a parent; more than one such bone is allowed.
            var parent = -1;
            if (b.Has("parent"))
            {
                var parentName = b.Text("parent");
                if (!byName.TryGetValue(parentName, out parent))
                {
                    throw b.Child("parent").Fail("unknown bone \"" + parentName + "\" (a parent must be listed before its children)");
                }
            }

            var setup = new BoneLocal(b.Number("x", 0), b.Number("y", 0), b.Number("rotation", 0), b.Number("scaleX", 1), b.Number("scaleY", 1));
            // The name is registered only after the parent lookup, so a bone that names itself as
            // parent is reported as unknown.
            byName[name] = bones.Count;
            bones.Add(new BoneData(name, bones.Count, parent, setup, b.Number("length", 0)));
        }

        if (bones.Count == 0)
        {
            throw array.Fail("a puppet needs at least one bone");
        }

        return bones;
    }

    private static Dictionary<string, int> ReadSlotNames(List<JsonScope> slotScopes)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var s in slotScopes)
        {
            s.Object("name", "bone", "attachment", "color");
            var name = s.Text("name");
            // The count before the insert is the new slot's index, so slots are numbered 0, 1, 2
            // in file order, matching the positions ReadSlots assigns.
            if (!index.TryAdd(name, index.Count))
            {
                throw s.Child("name").Fail("a slot named \"" + name + "\" already exists");
            }
        }

        return index;
    }

    private static List<SlotData> ReadSlots(List<JsonScope> slotScopes, Dictionary<string, int> boneIndex, List<string>[] attachmentNames)
    {
        var slots = new List<SlotData>();
        foreach (var s in slotScopes)
        {
            var name = s.Text("name");
            var boneName = s.Text("bone");
            if (!boneIndex.TryGetValue(boneName, out var bone))
            {
                throw s.Child("bone").Fail("unknown bone \"" + boneName + "\"");
            }

            // The number of slots built so far is the index of the one being read, which picks its
            // own name list.
            var names = attachmentNames[slots.Count];
            // -1 means the slot shows nothing in the setup pose. Otherwise this is an index into
            // the slot's names, and it is enough that any one skin defines the attachment.
            var setup = -1;
            if (s.Has("attachment"))
            {
                var attachment = s.Text("attachment");
                setup = names.IndexOf(attachment);
                if (setup < 0)
                {
                    throw s.Child("attachment").Fail("no skin gives slot \"" + name + "\" an attachment \"" + attachment + "\"");
                }
            }

            slots.Add(new SlotData(name, slots.Count, bone, s.Colour("color", Color4.White), setup, names));
        }

        return slots;
    }

    /// <summary>
    /// Gathers, for each slot, the attachment names of all skins, without repeats and in the order
    /// first seen. An index therefore means the same name in every skin: if one skin gives a slot
    /// "open" and "smile" and the next gives "smile" and "frown", the indexes are 0, 1 and 2.
    /// </summary>
    private static List<string>[] CollectAttachmentNames(JsonScope skins, Dictionary<string, int> slotIndex, int slotCount)
    {
        var names = new List<string>[slotCount];
        for (var i = 0; i < slotCount; i++)
        {
            names[i] = [];
        }

        if (skins.Value.ValueKind == JsonValueKind.Undefined)
        {
            return names;
        }

        foreach (var (_, skin) in skins.Properties())
        {
            foreach (var (slotName, slot) in skin.Properties())
            {
                if (!slotIndex.TryGetValue(slotName, out var index))
                {
                    throw slot.Fail("unknown slot \"" + slotName + "\"");
                }

                foreach (var (attachmentName, _) in slot.Properties())
                {
                    if (!names[index].Contains(attachmentName))
                    {
                        names[index].Add(attachmentName);
                    }
                }
            }
        }

        return names;
    }

    private static Dictionary<string, SkinData> ReadSkins(JsonScope skins, Dictionary<string, int> slotIndex, List<string>[] attachmentNames, string images, List<string> parts)
    {
        var result = new Dictionary<string, SkinData>(StringComparer.Ordinal);
        if (skins.Value.ValueKind != JsonValueKind.Undefined)
        {
            foreach (var (skinName, skin) in skins.Properties())
            {
                // One row per slot and one place per attachment name known for it. A place stays
                // null where this skin lacks an attachment that another skin has.
                var table = attachmentNames.Select(n => new AttachmentData?[n.Count]).ToArray();
                foreach (var (slotName, slot) in skin.Properties())
                {
                    // CollectAttachmentNames has already refused unknown slots and listed these
                    // attachment names, so neither lookup here can miss.
                    var index = slotIndex[slotName];
                    foreach (var (attachmentName, a) in slot.Properties())
                    {
                        table[index][attachmentNames[index].IndexOf(attachmentName)] = ReadAttachment(attachmentName, a, images, parts);
                    }
                }

                result[skinName] = new SkinData(skinName, table);
            }
        }

        if (!result.ContainsKey(DefaultSkinName))
        {
            // A puppet that has skins must name one of them "default". With no skins at all an
            // empty default is made, whose rows have length zero to match the empty name lists, so
            // later code finds a default skin either way.
            if (result.Count > 0)
            {
                throw skins.Fail("a puppet with skins needs one named \"" + DefaultSkinName + "\"");
            }

            result[DefaultSkinName] = new SkinData(DefaultSkinName, attachmentNames.Select(_ => Array.Empty<AttachmentData?>()).ToArray());
        }

        return result;
    }

    private static AttachmentData ReadAttachment(string name, JsonScope a, string images, List<string> parts)
    {
        a.Object("part", "pivot", "x", "y", "rotation", "scaleX", "scaleY", "width", "height");
        var part = images + a.Text("part");
        // The check runs on the joined address, so it covers the "images" prefix too. Any ".." is
        // refused, even inside a name such as "a..b".
        if (part.Contains("..", StringComparison.Ordinal) || part.Contains('\\', StringComparison.Ordinal) || Path.IsPathRooted(part))
        {
            throw a.Child("part").Fail("a part is an art address under content/art, without \"..\" or a leading \"/\"");
        }

        // Attachments that show the same art share one entry in the list, across all skins, and
        // refer to it by index.
        var partIndex = parts.IndexOf(part);
        if (partIndex < 0)
        {
            partIndex = parts.Count;
            parts.Add(part);
        }

        var (px, py) = a.Pair("pivot", 0, 0);
        Vector2? size = null;
        // Giving either one makes both required: with only a width of 200 the height reads as 0
        // and fails. With neither, the size stays null.
        if (a.Has("width") || a.Has("height"))
        {
            var w = a.Number("width", 0);
            var h = a.Number("height", 0);
            if (w <= 0 || h <= 0)
            {
                throw a.Fail("\"width\" and \"height\" go together and must be positive");
            }

            size = new Vector2(w, h);
        }

        var offset = new BoneLocal(a.Number("x", 0), a.Number("y", 0), a.Number("rotation", 0), a.Number("scaleX", 1), a.Number("scaleY", 1));
        return new AttachmentData(name, part, partIndex, new Vector2(px, py), offset, size);
    }
}
