/*
 * Turns a JSON material file into a Material. Load parses the file and resolves the shader first,
 * because the Material is built on it, then hands the top-level members one by one to Apply, which
 * sets them through the Material's own setters. Entries, Numbers and EnumValue check the shape of
 * a value and return it typed, and Fault words the exception for a member that fails. The material
 * is returned only after the last member is applied, so a faulty file gives an exception and not a
 * half-filled material.
 */
using System;
using System.IO;
using System.Text.Json;

namespace Tesselune.Engine;

/// <summary>
/// Reads a material file (".mat", a JSON object) from the resources folder:
/// <code>
/// { "shader": "Group/Name", "renderQueue": 3000, "blendMode": "Alpha", "depthTest": "Always", "depthWrite": false,
///   "stencilRef": 1, "stencilCompare": "Equal", "stencilPass": "Keep",
///   "keywords": ["NAME"], "floats": { "_X": 1 }, "colors": { "_Color": [1, 1, 1, 1] },
///   "vectors": { "_V": [0, 0, 0, 0] }, "textures": { "_MainTex": "Textures/Name" } }
/// </code>
/// Only "shader" is required. Colours and vectors take two to four numbers (colours default alpha to 1);
/// textures are resource paths. A fault is thrown with the member at fault, so the loader can report it.
/// </summary>
internal static class MaterialReader
{
    public const string EXTENSION = ".mat";

    public static EngineObject? Load(string filePath, Type requestedType)
    {
        // A syntax error throws JsonException here, outside the try below, since there is no
        // member to name yet.
        using var document = JsonDocument.Parse(File.ReadAllBytes(filePath), new JsonDocumentOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        });
        var root = document.RootElement;
        // TryGetProperty throws on anything but an object, so the kind is checked before the
        // lookup.
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("a material file holds a JSON object");
        }

        if (!root.TryGetProperty("shader", out var shaderName) || shaderName.ValueKind != JsonValueKind.String)
        {
            throw new InvalidDataException("\"shader\" must name a shader");
        }

        var shader = Shader.Find(shaderName.GetString()!)
            ?? throw new InvalidDataException($"shader '{shaderName.GetString()}' not found in {Shader.folder}");
        // The constructor sets "_Color" to white, so a file without that colour keeps white.
        var material = new Material(shader) { name = Path.GetFileNameWithoutExtension(filePath) };
        foreach (var member in root.EnumerateObject())
        {
            // The JsonElement getters throw InvalidOperationException for a wrong kind and
            // FormatException for a number that does not fit, such as 1.5 read as an int. Neither
            // says where, so both are reworded with the top-level member's name.
            // InvalidDataException passes the filter, which keeps the more exact messages from
            // Apply and its helpers.
            try
            {
                Apply(material, member);
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                throw Fault(member, "holds a value of the wrong kind");
            }
        }

        return material;
    }

    /// <summary>
    /// Members are applied in file order, so a repeated value overwrites the earlier one, while
    /// repeated keyword lists add up.
    /// </summary>
    private static void Apply(Material material, JsonProperty member)
    {
        var value = member.Value;
        switch (member.Name)
        {
            // Load has already used the shader; without this case the name would fall to the
            // default and be refused as unknown.
            case "shader":
                break;
            case "renderQueue":
                material.renderQueue = value.GetInt32();
                break;
            case "blendMode":
                material.blendMode = EnumValue<BlendMode>(member);
                break;
            case "depthTest":
                material.depthTest = EnumValue<DepthTest>(member);
                break;
            case "depthWrite":
                material.depthWrite = value.GetBoolean();
                break;
            case "stencilRef":
                var reference = value.GetInt32();
                // The Material's setter stores any int, so the range is enforced here: 255 passes
                // and 256 is a fault.
                if (reference is < 0 or > 255)
                {
                    throw Fault(member, "must be 0 to 255");
                }

                material.stencilRef = reference;
                break;
            case "stencilCompare":
                material.stencilCompare = EnumValue<StencilCompare>(member);
                break;
            case "stencilPass":
                material.stencilPass = EnumValue<StencilOp>(member);
                break;
            case "keywords":
                foreach (var keyword in value.EnumerateArray())
                {
                    // GetString returns null only for a JSON null; a number or an object throws
                    // and is reworded by Load.
                    material.EnableKeyword(keyword.GetString() ?? throw Fault(member, "keywords are strings"));
                }

                break;
            case "floats":
                foreach (var entry in Entries(member))
                {
                    material.SetFloat(entry.Name, entry.Value.GetSingle());
                }

                break;
            case "colors":
                foreach (var entry in Entries(member))
                {
                    var v = Numbers(entry, 1f);
                    material.SetColor(entry.Name, new Color(v.x, v.y, v.z, v.w));
                }

                break;
            case "vectors":
                foreach (var entry in Entries(member))
                {
                    material.SetVector(entry.Name, Numbers(entry, 0f));
                }

                break;
            case "textures":
                foreach (var entry in Entries(member))
                {
                    var path = entry.Value.GetString() ?? throw Fault(entry, "a texture is a resource path");
                    var texture = Resources.Load<Texture>(path) ?? throw Fault(entry, $"texture '{path}' not found");
                    material.SetTexture(entry.Name, texture);
                }

                break;
            default:
                throw Fault(member, "unknown member");
        }
    }

    private static JsonElement.ObjectEnumerator Entries(JsonProperty member)
    {
        if (member.Value.ValueKind != JsonValueKind.Object)
        {
            throw Fault(member, "must be an object of names and values");
        }

        return member.Value.EnumerateObject();
    }

    /// <summary>
    /// Missing trailing numbers keep their defaults: [1, 0.5] becomes (1, 0.5, 0, 1) as a colour
    /// and (1, 0.5, 0, 0) as a vector.
    /// </summary>
    private static Vector4 Numbers(JsonProperty entry, float lastDefault)
    {
        // A value that is not an array counts as 0 and fails the same check as a wrong length. The
        // upper limit also keeps the index below inside the four slots.
        var count = entry.Value.ValueKind == JsonValueKind.Array ? entry.Value.GetArrayLength() : 0;
        if (count < 2 || count > 4)
        {
            throw Fault(entry, "must be an array of two to four numbers");
        }

        Span<float> v = stackalloc float[] { 0f, 0f, 0f, lastDefault };
        var i = 0;
        foreach (var number in entry.Value.EnumerateArray())
        {
            v[i++] = number.GetSingle();
        }

        return new Vector4(v[0], v[1], v[2], v[3]);
    }

    private static T EnumValue<T>(JsonProperty member)
        where T : struct, Enum
    {
        // Names match by exact case. TryParse also accepts numbers in a string, so IsDefined is
        // needed to refuse one like "99" when no member has that value.
        if (member.Value.ValueKind == JsonValueKind.String && Enum.TryParse<T>(member.Value.GetString(), false, out var result)
            && Enum.IsDefined(result))
        {
            return result;
        }

        throw Fault(member, "must be one of " + string.Join(", ", Enum.GetNames<T>()));
    }

    private static InvalidDataException Fault(JsonProperty member, string problem) =>
        new($"\"{member.Name}\": {problem}");
}
