namespace CrossPromo.Cache;

/// <summary>A cached creative file, kept on disk while anyone holds a reference.</summary>
public interface IContentFileDescriptor
{
    string? Path { get; }

    string? ETag { get; }

    int ReferenceCount { get; }

    void RetainReference();

    void ReleaseReference();
}
