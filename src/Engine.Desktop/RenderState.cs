using System.Runtime.InteropServices;
using Raylib_cs;
using RlBlendMode = Raylib_cs.BlendMode;

namespace Tesselune.Engine.Desktop;

/// <summary>Sets the GL blending, depth and stencil state a material asks for, and puts back the 2D defaults after a view.</summary>
internal static unsafe class RenderState
{
    private const int GL_ZERO = 0;
    private const int GL_ONE = 1;
    private const int GL_SRC_ALPHA = 0x0302;
    private const int GL_ONE_MINUS_SRC_ALPHA = 0x0303;
    private const int GL_DST_COLOR = 0x0306;
    private const int GL_FUNC_ADD = 0x8006;
    private const uint GL_LEQUAL = 0x0203;
    private const uint GL_ALWAYS = 0x0207;

    private static bool s_depthFuncLooked;
    private static delegate* unmanaged<uint, void>* s_depthFuncSlot;

    public static void Apply(Material material)
    {
        SetBlend(material.blendMode);
        SetDepth(material.depthTest, material.depthWrite);
        StencilState.Apply(material);
    }

    /// <summary>The state every view starts from: alpha blending, no depth test (so nothing writes depth).</summary>
    public static void Restore()
    {
        SetBlend(BlendMode.Alpha);
        SetDepth(DepthTest.Always, false);
        StencilState.Disable();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Clears colour, depth and stencil; a clear leaves the depth buffer alone while depth writes are off.</summary>
    public static void Clear()
    {
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        StencilState.Clear();
    }

    /// <summary>Clears only the colour: with depth writes off the library's clear leaves the depth buffer alone.</summary>
    public static void ClearColor()
    {
        Rlgl.DisableDepthMask();
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Whether drawing with the material reads or writes the depth or the stencil buffer (they are cleared together).</summary>
    public static bool UsesDepth(Material material) => material.depthTest != DepthTest.Always || material.depthWrite
        || material.stencilCompare != StencilCompare.Always || material.stencilPass != StencilOp.Keep;

    /// <summary>Clears only the depth buffer: the library clears colour and depth together, so colour is masked off.</summary>
    public static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Clear();
        Rlgl.ColorMask(true, true, true, true);
    }

    public static void SetBlend(BlendMode mode)
    {
        // Every mode keeps the target's alpha growing towards opaque (one, one minus source alpha), so a
        // picture read back from a target is as opaque as it looks.
        var (source, destination) = mode switch
        {
            BlendMode.Premultiplied => (GL_ONE, GL_ONE_MINUS_SRC_ALPHA),
            BlendMode.Additive => (GL_SRC_ALPHA, GL_ONE),
            BlendMode.Multiply => (GL_DST_COLOR, GL_ZERO),
            BlendMode.Opaque => (GL_ONE, GL_ZERO),
            _ => (GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA),
        };
        var (alphaSource, alphaDestination) = mode == BlendMode.Opaque ? (GL_ONE, GL_ZERO) : (GL_ONE, GL_ONE_MINUS_SRC_ALPHA);
        Rlgl.SetBlendFactorsSeparate(source, destination, alphaSource, alphaDestination, GL_FUNC_ADD, GL_FUNC_ADD);
        Rlgl.SetBlendMode(RlBlendMode.CustomSeparate);
    }

    // GL writes depth only while its depth test is on, so writing without testing is a test that always passes.
    private static void SetDepth(DepthTest test, bool write)
    {
        if (test == DepthTest.Always && !write)
        {
            Rlgl.DisableDepthTest();
            Rlgl.DisableDepthMask();
            return;
        }

        Rlgl.EnableDepthTest();
        if (write)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        var depthFunc = DepthFunc();
        if (depthFunc != null)
        {
            depthFunc(test == DepthTest.Always ? GL_ALWAYS : GL_LEQUAL);
        }
    }

    // The library's own depth function stays at less-or-equal and has no setter; its GL loader's entry is used,
    // read at each call since every new window loads the GL entries again. Without it, write-only depth falls
    // back to a less-or-equal test.
    private static delegate* unmanaged<uint, void> DepthFunc()
    {
        if (!s_depthFuncLooked)
        {
            s_depthFuncLooked = true;
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "glad_glDepthFunc", out var slot))
            {
                s_depthFuncSlot = (delegate* unmanaged<uint, void>*)slot;
            }
        }

        return s_depthFuncSlot != null ? *s_depthFuncSlot : null;
    }
}
