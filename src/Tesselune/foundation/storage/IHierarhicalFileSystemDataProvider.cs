/*
 * Adds testing, creating and deleting folders to the file operations, all by path.
 */
namespace Strata.IO.DataProviders;

/// <summary>A file medium with folders.</summary>
public interface IHierarhicalFileSystemDataProvider : IFileSystemDataProvider
{
    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    void DeleteDirectory(string path);
}
