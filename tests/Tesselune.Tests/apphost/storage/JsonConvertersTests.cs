/*
 * Pins the JSON text that the colour and vector converters write and the input they accept, by
 * passing values through Newtonsoft.Json with both converters in one shared settings object. The
 * last test uses the settings that the serializer base class creates instead, so it fails if the
 * colour converter is missing from those defaults.
 */
using Modules.Strata.Serialization.Json;
using Newtonsoft.Json;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Apphost.Storage;

public sealed class JsonConvertersTests
{
    private static readonly JsonSerializerSettings Settings = new JsonSerializerSettings { Converters = { new ColorConverter(), new VectorConverter() } };

    [Fact]
    public void AColourIsWrittenAlphaFirstAndReadBackByName()
    {
        var json = JsonConvert.SerializeObject(new Color(0.5f, 0.25f, 1f, 1f), Settings);

        Assert.Equal("{\"a\":1.0,\"r\":0.5,\"g\":0.25,\"b\":1.0}", json);
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), JsonConvert.DeserializeObject<Color>(json, Settings));
        // Reversed members and whole numbers must give the same colour, so reading cannot depend
        // on position or on a decimal point.
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), JsonConvert.DeserializeObject<Color>("{\"b\":1,\"g\":0.25,\"r\":0.5,\"a\":1}", Settings));
    }

    [Fact]
    public void NullReadsAsZeroesAndVectorsReadTheirTwoMembers()
    {
        // A JSON null has to become zeroes, alpha included, rather than raise an error.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), JsonConvert.DeserializeObject<Color>("null", Settings));
        Assert.Equal(new Vector2(0f, 0f), JsonConvert.DeserializeObject<Vector2>("null", Settings));
        Assert.Equal(new Vector2(1.5f, -2f), JsonConvert.DeserializeObject<Vector2>("{\"y\":-2,\"x\":1.5}", Settings));
        Assert.Equal("{\"x\":1.5,\"y\":-2.0}", JsonConvert.SerializeObject(new Vector2(1.5f, -2f), Settings));
    }

    [Fact]
    public void TheDataSourcesDefaultSettingsWriteColoursThroughTheConverter()
    {
        var json = JsonConvert.SerializeObject(new Color(0.5f, 0.25f, 1f, 1f), Modules.Strata.Serialization.JsonSerializerBase.CreateDefaultSettings());

        Assert.Equal("{\"a\":1.0,\"r\":0.5,\"g\":0.25,\"b\":1.0}", json);
    }
}
