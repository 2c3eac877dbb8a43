using System.IO;

/// <summary>An object that writes and reads its own binary form.</summary>
public interface IBinarySerializable
{
    void Serialize(BinaryWriter writer);

    void Deserialize(BinaryReader reader, int version);
}
