/*
 * Covers the device id, the hash helpers and the advertising id. The device id is a salted hash
 * kept in the preference store, so the tests steer it through the identity override and the salt
 * in the shared module settings. The advertising id comes from a platform handler, which may
 * answer on another thread, and the sandbox is stepped until that answer arrives. Salt, overrides
 * and handlers are shared state, which is why the class runs in the engine collection and cleans
 * up in Dispose.
 */
using System;
using System.Collections.Generic;
using System.Security.Cryptography;
using System.Text;
using System.Threading.Tasks;
using Modules.General;
using Modules.General.Utilities;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Platform.Device;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.General.Device;

[Collection(EngineCollection.NAME)]
public sealed class DeviceIdTests : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();
    /// <summary>
    /// Read before a test can change the shared settings object, so that Dispose can restore it.
    /// </summary>
    private readonly string _salt = ModuleSettings.Instance.deviceIdHashSalt;

    public void Dispose()
    {
        ModuleSettings.Instance.deviceIdHashSalt = _salt;
        _sandbox.Dispose();
    }

    [Fact]
    public void TheDeviceIdIsTheSaltedDigestOfTheLowerCasedIdentifierAndIsKept()
    {
        DeviceIdentity.Override = "Device-ABC";
        ModuleSettings.Instance.deviceIdHashSalt = "0123456789abcdefghijklmnopqrstuv";
        // The salt follows the lower-cased identifier directly, with no separator, and the digest
        // is written as lower-case hex. Changing any of this would give existing devices a new id.
        var expected = Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes("device-abc0123456789abcdefghijklmnopqrstuv")));

        string? first = null;
        DeviceInfo.RequestDeviceId(id => first = id);

        Assert.Equal(expected, first);
        Assert.Equal(expected, PreferenceStore.GetString(DeviceInfo.DeviceIdKey, string.Empty));

        // After a restart the stored id is given without hashing again, whatever the device now says.
        CustomPlayerPrefs.Save();
        // The restart and the reset come after the save, so the id can only come from the stored
        // value. The changed override would give another hash if it were read.
        _sandbox.Engine.Restart();
        DeviceInfo.Reset();
        DeviceIdentity.Override = "another device";
        string? again = null;
        DeviceInfo.RequestDeviceId(id => again = id);
        Assert.Equal(expected, again);
    }

    [Fact]
    public void TheDefaultSaltIsThirtyTwoLowerCaseLettersAndDigits()
    {
        // Two separately created settings objects are compared below, so the default must be a
        // fixed value and not a random one.
        Assert.Matches("^[a-z0-9]{32}$", new ModuleSettings().deviceIdHashSalt);
        Assert.Equal(new ModuleSettings().deviceIdHashSalt, DeviceInfo.DeviceIdHashSalt);
    }

    [Fact]
    public async Task TheAsyncFormGivesTheSameId()
    {
        DeviceIdentity.Override = "same";
        var id = await DeviceInfo.RequestDeviceIdAsync(5);

        Assert.Matches("^[0-9a-f]{40}$", id);
        // The identifier is already lower case, so hashing it directly gives the same digest.
        Assert.Equal(HashUtilities.Sha1Hash("same", DeviceInfo.DeviceIdHashSalt), id);
    }

    /// <summary>
    /// All rows end up hashing the text "abc": an empty or null salt adds nothing, and "ab" with
    /// the salt "c" joins to the same input.
    /// </summary>
    [Theory]
    [InlineData("abc", "", "a9993e364706816aba3e25717850c26c9cd0d89d")]
    [InlineData("abc", null, "a9993e364706816aba3e25717850c26c9cd0d89d")]
    [InlineData("ab", "c", "a9993e364706816aba3e25717850c26c9cd0d89d")]
    public void HashesAppendTheSaltWhenThereIsOne(string data, string? salt, string sha1)
    {
        Assert.Equal(sha1, HashUtilities.Sha1Hash(data, salt));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", HashUtilities.Md5Hash("abc"));
        // The helper takes the text first and the key second, the reverse of HMACSHA256.HashData.
        Assert.Equal(Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes("k"), Encoding.UTF8.GetBytes("text"))), HashUtilities.SHA256HMAC("text", "k"));
    }

    [Fact]
    public void TheAdvertisingIdFallsBackToZerosAndComesFromThePlatformOnTheMainThread()
    {
        var service = new AdvertisingIdentifierService();
        var answers = new List<string>();
        service.GetAdvertisingIdentifier(answers.Add);
        // With no handler set, the default id is given, and the callback has already run when the
        // call returns.
        Assert.Equal(new[] { AdvertisingIdentifierService.DefaultAdvertisingId }, answers);

        var mainThread = Environment.CurrentManagedThreadId;
        var answeredOn = -1;
        AdvertisingIdRequest.Handler = answer =>
        {
            // Answering from a pool thread makes the thread check below meaningful.
            Task.Run(() => answer("platform-id", true, string.Empty));
            return true;
        };

        // A cached id answers at once without asking; a reset asks the platform again.
        service.GetAdvertisingIdentifier(answers.Add);
        Assert.Equal(AdvertisingIdentifierService.DefaultAdvertisingId, answers[1]);
        // The thread id is written after the answer is added, so once it differs from -1 the list
        // already holds the new id.
        service.GetAdvertisingIdentifier(id => { answers.Add(id); answeredOn = Environment.CurrentManagedThreadId; }, true);
        Assert.True(BridgeSandbox.StepUntil(() => answeredOn != -1));

        Assert.Equal("platform-id", answers[2]);
        Assert.Equal(mainThread, answeredOn);
    }
}
