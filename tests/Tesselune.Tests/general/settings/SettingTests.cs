/*
 * Checks that Setting<bool> calls a bound listener at once with the current value and again on
 * each Raise, until the binding is disposed or its binder destroyed. The value lives in _stored,
 * and the setter lambda itself raises the change.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class SettingTests : EngineTestBase
{
    private bool _stored;

    [Fact]
    public void ABindingAppliesNowAndOnEachChangeUntilUndoneOrItsBinderIsDestroyed()
    {
        Setting<bool>? setting = null;
        // The setter lambda captures the variable, so it has to be declared before the setting is
        // built.
        setting = new Setting<bool>(() => _stored, value =>
        {
            _stored = value;
            setting!.Raise();
        });
        var plain = new List<bool>();
        var owned = new List<bool>();
        var binder = new SceneObject("binder");

        var binding = setting.Bind(plain.Add);
        setting.Bind(binder, owned.Add);
        setting.Value = true;
        Assert.Equal(new[] { false, true }, plain);
        Assert.Equal(new[] { false, true }, owned);

        // A destroyed binder that never undid its binding is not called again, and its binding is gone.
        EngineObject.DestroyImmediate(binder);
        binding.Dispose();
        setting.Value = false;
        Assert.Equal(new[] { false, true }, plain);
        Assert.Equal(new[] { false, true }, owned);
        Assert.Equal(0, setting.ListenerCount);
    }
}
