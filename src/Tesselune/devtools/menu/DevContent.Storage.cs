using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Modules.Strata.Serialization.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using Tesselune.Platform.Storage;

namespace UaMenu.V2;

/// <summary>The stored widget values: one JSON object in "ua_data.json", valid for one app version.</summary>
public partial class DevContent
{
    private static JsonSerializer? serializer;

    [NonSerialized]
    private JObject? serializedData;

    public static JsonSerializer Serializer => serializer ??= MakeSerializer();

    internal static string GetUaDataPath() => Path.Combine(Application.persistentDataPath, UaDataFilename);

    private static JsonSerializer MakeSerializer()
    {
        var made = JsonSerializer.CreateDefault();
        made.Converters.Add(new ColorConverter());

        // Vectors as their components: the default form follows their computed properties without end.
        made.Converters.Add(new VectorConverter());

        // A stored number no float holds is damage of that widget's values, not an infinite value.
        made.Converters.Add(Strata.Serializers.JsonConverters.FiniteNumberConverter.Instance);
        return made;
    }

    /// <summary>The most bytes the stored-values file may hold; a larger one is damage.</summary>
    public const long MAX_UA_DATA_BYTES = 4L * 1024 * 1024;

    private void LoadUaData()
    {
        serializedData = new JObject();
        var path = GetUaDataPath();
        var read = StoredFile.Read(path, MAX_UA_DATA_BYTES);
        switch (read.Status)
        {
            case StoredFileStatus.Missing:
                return;
            case StoredFileStatus.Failed:
                EngineLog.Warning(TAG, "UA data could not be read: " + read.Problem);
                return;
            case StoredFileStatus.Damaged:
                EngineLog.Error(TAG, "UA data cannot be used (" + read.Problem + "); set aside as " + SetAside(path));
                return;
        }

        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(read.Bytes);
        }
        catch (DecoderFallbackException)
        {
            EngineLog.Error(TAG, "UA data is no UTF-8 text; set aside as " + SetAside(path));
            return;
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        JObject parsed;
        try
        {
            // A byte-order mark is no damage; NaN, a name given twice or deep nesting are.
            text = StoredJson.WithoutByteOrderMark(text);
            parsed = StoredJson.Problem(text) is { } problem ? throw new JsonReaderException(problem) : JObject.Parse(text);
        }
        catch (JsonException)
        {
            // A damaged file is kept aside for a look, so that the next save cannot overwrite what nobody read.
            EngineLog.Error(TAG, "UA data is malformed; set aside as " + SetAside(path));
            return;
        }

        if (parsed.TryGetValue(UaDataVersionKey, out var version) && version.ToString() != Application.version)
        {
            return;
        }

        serializedData = parsed;
    }

    private static string SetAside(string path)
    {
        try
        {
            return Path.GetFileName(StoredFile.SetAside(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "nothing (" + ex.Message + ")";
        }
    }

    private void SaveUaData()
    {
        // The values are kept in the data folder with the player's files, and go with them for the rest of the run.
        if (PlayerFiles.AreDeleted)
        {
            return;
        }

        // The file's values of widgets not added in this run are kept, so it is read before it is replaced.
        if (serializedData is null)
        {
            LoadUaData();
        }

        var root = new JObject { [UaDataVersionKey] = Application.version };
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var model in widgets)
        {
            if (!model.ShouldBeSerialized)
            {
                continue;
            }

            var id = model.id ?? string.Empty;
            if (!written.Add(id))
            {
                throw new InvalidOperationException($"Two stored widgets have the id '{id}'.");
            }

            root[id] = JObject.FromObject(model, Serializer);
        }

        foreach (var kept in serializedData!.Properties())
        {
            if (kept.Name != UaDataVersionKey && !written.Contains(kept.Name))
            {
                root[kept.Name] = kept.Value.DeepClone();
            }
        }

        var path = GetUaDataPath();
        try
        {
            StoredFile.Write(path, new UTF8Encoding(false).GetBytes(root.ToString(Formatting.Indented)));
            serializedData = root;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(TAG, "UA data could not be written: " + ex.Message);
        }
    }

    private void PopulateWidget(WidgetModel model)
    {
        // A menu made after storage was switched on reads the file at its first stored widget.
        if (serializedData is null && isSerializationEnabled)
        {
            LoadUaData();
        }

        if (serializedData is null || model.id is null || !serializedData.TryGetValue(model.id, out var stored))
        {
            return;
        }

        try
        {
            using var reader = stored.CreateReader();
            Serializer.Populate(reader, model);
            model.OnDataPopulated();
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            EngineLog.Warning(TAG, $"Stored values of '{model.id}' were not applied: {ex.Message}");
        }
    }
}
