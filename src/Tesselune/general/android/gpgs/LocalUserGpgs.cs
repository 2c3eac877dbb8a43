/*
 * Signs the player in through a Java class and keeps the name and id that come back. Authenticate
 * starts the sign-in with a proxy callback, and on success the profile is read as JSON into the
 * inherited properties before the caller is told. The sign-in and age flags are not stored here
 * but asked of Java on each read.
 */
using System;
using Modules.General.Android;
using Newtonsoft.Json;
using Tesselune.Platform.Java;
using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>The signed-in Play Games player, through its own Java class.</summary>
public class LocalUserGpgs : UserProfileGpgs, ILocalUserGpgs
{
    public const string AuthenticateMethodName = "QzLocalUserGPGSAuthenticate";
    public const string IsAuthenticatedMethodName = "QzLocalUserGPGSIsAuthenticated";
    public const string IsUnderAgeMethodName = "QzLocalUserGPGSIsUnderage";
    public const string GetCurrentPlayerJsonMethodName = "QzLocalUserGPGSGetCurrentPlayerJSON";
    public const string LocalUserClassName = "com.vornkit.QzSocialGPGS.QzLocalUserGPGS";

    private static JavaClass? localUserClass;

    /// <summary>
    /// Made on first use and shared by all instances, so constructing a LocalUserGpgs touches no
    /// Java.
    /// </summary>
    public static JavaClass LocalUserClass => localUserClass ??= new JavaClass(LocalUserClassName);

    public IUserProfile[] friends => throw new NotImplementedException();

    public bool authenticated => LocalUserClass.CallStatic<bool>(IsAuthenticatedMethodName);

    public bool underage => LocalUserClass.CallStatic<bool>(IsUnderAgeMethodName);

    public void Authenticate(Action<bool>? callback)
    {
        var proxy = QzAndroidJavaCallback.ProxyCallback(new Action<bool>(success =>
        {
            if (success)
            {
                var json = LocalUserClass.CallStatic<string>(GetCurrentPlayerJsonMethodName);
                // A missing profile does not undo the sign-in: userName and id keep their former
                // values and the callback still gets true.
                if (!string.IsNullOrEmpty(json))
                {
                    var profile = JsonConvert.DeserializeObject<NativeUserProfile>(json);
                    userName = profile.displayName ?? string.Empty;
                    id = profile.id ?? string.Empty;
                }
            }

            callback?.Invoke(success);
        }), -1f);
        LocalUserClass.CallStatic(AuthenticateMethodName, proxy);
    }

    public void Authenticate(Action<bool, string>? callback) => throw new NotImplementedException();

    public void LoadFriends(Action<bool>? callback) => throw new NotImplementedException();
}
