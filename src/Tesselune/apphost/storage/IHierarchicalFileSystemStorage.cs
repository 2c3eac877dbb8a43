/*
 * Adds folders, so FileSystemDataSource can create a missing parent before writing.
 */
namespace Modules.Strata.Storage;

public interface IHierarchicalFileSystemStorage : IFileSystemStorage
{
    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    void DeleteDirectory(string path);
}
