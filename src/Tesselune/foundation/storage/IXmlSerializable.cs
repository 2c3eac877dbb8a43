using System.Xml;

/// <summary>An object that writes and reads its own XML form.</summary>
public interface IXmlSerializable
{
    void Serialize(XmlWriter writer);

    void Deserialize(XmlReader reader, int version);
}
