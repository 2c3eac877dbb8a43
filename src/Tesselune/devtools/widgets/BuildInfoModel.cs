/*
 * Reads the application version and the BuildNumber and GitBranch entries anew on each access.
 */
using Modules.General;
using Tesselune.Engine;

namespace UaMenu.V2;

public class BuildInfoModel : UnstoredWidgetModel
{
    public string Version => Application.version;

    public string Build => BuildInfo.GetInfoByKey("BuildNumber");

    public string Branch => BuildInfo.GetInfoByKey("GitBranch");
}
