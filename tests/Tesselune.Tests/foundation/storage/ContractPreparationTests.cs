using System.Collections.Generic;
using System.Threading.Tasks;
using Newtonsoft.Json;
using Strata.Serializers;
using Xunit;

namespace Tesselune.Tests.Foundation.Storage;

/// <summary>The start-up's head start on the serializer never fails the start, and reading after it reads as ever.</summary>
public sealed class ContractPreparationTests
{
    [Fact]
    public async Task ATypeTheSerializerRefusesOnlyLosesItsHeadStart()
    {
        await ContractPreparation.Start(typeof(Clashing), typeof(Holder));

        var read = JsonConvert.DeserializeObject<Holder>("{\"Items\": [{\"Name\": \"a\"}], \"ByKey\": {\"k\": {\"Name\": \"b\"}}}")!;
        Assert.Equal("a", read.Items[0].Name);
        Assert.Equal("b", read.ByKey["k"].Name);
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Clashing>("{}"));
    }

    public sealed class Holder
    {
        public List<Item> Items { get; set; } = new();

        public Dictionary<string, Item> ByKey { get; set; } = new();
    }

    public sealed class Item
    {
        public string? Name { get; set; }
    }

    // Two members under one name: the serializer refuses the type.
    public sealed class Clashing
    {
        [JsonProperty("same")]
        public int First { get; set; }

        [JsonProperty("same")]
        public int Second { get; set; }
    }
}
