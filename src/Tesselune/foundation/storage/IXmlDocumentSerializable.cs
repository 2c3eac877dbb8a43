using System.Xml;

/// <summary>An object that fills an XML document and reads itself from one.</summary>
public interface IXmlDocumentSerializable
{
    void Serialize(XmlDocument document);

    void Deserialize(XmlDocument document);
}
