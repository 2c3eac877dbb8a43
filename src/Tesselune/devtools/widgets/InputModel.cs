/*
 * A text input that takes an edit unparsed and shows null as empty text.
 */
using Newtonsoft.Json;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class InputModel : InputModelBase<string?>
{
    internal override bool NumbersOnly => false;

    internal override string ValueText => Value ?? string.Empty;

    internal override void Accept(string text) => Value = text;
}
