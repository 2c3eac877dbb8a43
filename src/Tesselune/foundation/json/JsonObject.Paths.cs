/*
 * Resolves a text path to the object that holds its last segment, then reads or writes the member
 * there. ParsePath does the walk, and three helpers set what a missing step means: ParentForGet
 * throws, ParentForOpt gives null, and ParentForSet creates the object. The public methods then
 * apply the matching key accessor to that parent.
 */
using System;

namespace Tesselune.Foundation.Json;

// Members reached through a path of keys separated by "/" or ".".
public sealed partial class JsonObject
{
    /// <summary>Finds the object that holds the last segment of <paramref name="path"/>; with
    /// <paramref name="create"/>, makes the objects on the way, replacing values that are not objects.</summary>
    public bool ParsePath(string path, bool create, out JsonNode? parentNode, out string key)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Both separators may be mixed, so "a/b.c" gives a, b, c. Empty segments are kept and
        // looked up as keys, and a key that itself contains a separator cannot be reached by path.
        var segments = path.Split('/', '.');
        if (segments.Length == 0)
        {
            throw new FormatException("Invalid path");
        }

        // Set before the walk, so the caller gets the last segment even when the result is false.
        key = segments[^1];
        parentNode = null;
        var current = this;
        // Stops before the last segment, which need not exist. A path of one segment skips the
        // loop, and the parent is this object.
        for (var i = 0; i < segments.Length - 1; i++)
        {
            // Null stands for a missing key, a member without a node, or a value that is not an
            // object.
            var next = current.OptObject(segments[i]);
            if (next is null)
            {
                if (!create)
                {
                    return false;
                }

                next = new JsonObject();
                // Attached before the walk goes on, so deeper members land in this tree. An
                // existing member keeps its place.
                current.Set(segments[i], next);
            }

            current = next;
        }

        parentNode = current;
        return true;
    }

    public JsonNode? GetNodeFromPath(string path) => ParentForGet(path, out var key).GetNode(key);

    public JsonArray GetArrayFromPath(string path) => ParentForGet(path, out var key).GetArray(key);

    public JsonObject GetObjectFromPath(string path) => ParentForGet(path, out var key).GetObject(key);

    /// <summary>
    /// Null can mean a null path, a missing step, a missing last key, or a member that holds no
    /// node.
    /// </summary>
    public JsonNode? OptNodeFromPath(string path) => ParentForOpt(path, out var key)?.OptNode(key);

    public JsonArray? OptArrayFromPath(string path) => ParentForOpt(path, out var key)?.OptArray(key);

    public JsonObject? OptObjectFromPath(string path) => ParentForOpt(path, out var key)?.OptObject(key);

    public void SetNodeToPath(string path, JsonNode? node) => ParentForSet(path, out var key).Set(key, node);

    public void SetArrayToPath(string path, JsonArray? node) => ParentForSet(path, out var key).Set(key, node);

    public void SetObjectToPath(string path, JsonObject? node) => ParentForSet(path, out var key).Set(key, node);

    private JsonNode ParentForGet(string path, out string key)
    {
        if (!ParsePath(path, false, out var parent, out key))
        {
            throw new Exception("node '" + path + "' is not found");
        }

        return parent!;
    }

    private JsonNode? ParentForOpt(string? path, out string key)
    {
        key = string.Empty;
        // A null path skips ParsePath, which would throw on it; key therefore needs its earlier
        // assignment.
        return path is not null && ParsePath(path, false, out var parent, out key) ? parent : null;
    }

    private JsonNode ParentForSet(string path, out string key)
    {
        ParsePath(path, true, out var parent, out key);
        // The result can be ignored because with create set, the walk never returns false and the
        // parent is always assigned.
        return parent!;
    }
}
