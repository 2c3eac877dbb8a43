using System.Runtime.InteropServices;
using Raylib_cs;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// The stencil part of a material's render state, and the stencil buffer of the render targets. The window
/// library neither sets the stencil nor gives its targets one, so its GL loader's entries are used; each is read
/// at every call, since every new window loads the GL entries again. Without them, masked things draw unmasked.
/// </summary>
internal static unsafe class StencilState
{
    private const uint GL_STENCIL_TEST = 0x0B90;
    private const uint GL_STENCIL_BUFFER_BIT = 0x0400;
    private const uint GL_ALWAYS = 0x0207;
    private const uint GL_EQUAL = 0x0202;
    private const uint GL_NOTEQUAL = 0x0205;
    private const uint GL_KEEP = 0x1E00;
    private const uint GL_REPLACE = 0x1E01;
    private const uint GL_FRAMEBUFFER = 0x8D40;
    private const uint GL_RENDERBUFFER = 0x8D41;
    private const uint GL_DEPTH24_STENCIL8 = 0x88F0;
    private const uint GL_DEPTH_ATTACHMENT = 0x8D00;
    private const uint GL_DEPTH_STENCIL_ATTACHMENT = 0x821A;
    private const uint GL_FRAMEBUFFER_COMPLETE = 0x8CD5;

    private static readonly string[] s_names =
    {
        "glad_glEnable", "glad_glDisable", "glad_glStencilFunc", "glad_glStencilOp", "glad_glStencilMask",
        "glad_glClearStencil", "glad_glClear", "glad_glGenRenderbuffers", "glad_glBindRenderbuffer",
        "glad_glRenderbufferStorage", "glad_glFramebufferRenderbuffer", "glad_glDeleteRenderbuffers",
        "glad_glBindFramebuffer", "glad_glCheckFramebufferStatus",
    };

    private static nint[]? s_slots;
    private static bool s_enabled;

    /// <summary>Tests and writes the stencil as the material asks; a material that asks nothing leaves it alone.</summary>
    public static void Apply(Material material)
    {
        if (material.stencilCompare == StencilCompare.Always && material.stencilPass == StencilOp.Keep)
        {
            Disable();
            return;
        }

        if (!Ready())
        {
            return;
        }

        var func = material.stencilCompare switch
        {
            StencilCompare.Equal => GL_EQUAL,
            StencilCompare.NotEqual => GL_NOTEQUAL,
            _ => GL_ALWAYS,
        };
        var pass = material.stencilPass == StencilOp.Replace ? GL_REPLACE : GL_KEEP;
        ((delegate* unmanaged<uint, void>)Entry(0))(GL_STENCIL_TEST);
        ((delegate* unmanaged<uint, int, uint, void>)Entry(2))(func, material.stencilRef, 0xFF);
        ((delegate* unmanaged<uint, uint, uint, void>)Entry(3))(GL_KEEP, GL_KEEP, pass);
        ((delegate* unmanaged<uint, void>)Entry(4))(0xFF);
        s_enabled = true;
    }

    /// <summary>The state every view starts and ends with: no stencil test, so nothing reads or writes it.</summary>
    public static void Disable()
    {
        if (s_enabled && Ready())
        {
            ((delegate* unmanaged<uint, void>)Entry(1))(GL_STENCIL_TEST);
        }

        s_enabled = false;
    }

    /// <summary>Clears the bound target's stencil to 0 (inside the scissor, as every clear).</summary>
    public static void Clear()
    {
        if (!Ready())
        {
            return;
        }

        ((delegate* unmanaged<uint, void>)Entry(4))(0xFF);
        ((delegate* unmanaged<int, void>)Entry(5))(0);
        ((delegate* unmanaged<uint, void>)Entry(6))(GL_STENCIL_BUFFER_BIT);
    }

    /// <summary>
    /// Gives a freshly loaded target a depth buffer with a stencil in place of its depth-only one; the target's
    /// unloading frees it as it would the old one. A target the driver refuses that way keeps its old buffer.
    /// </summary>
    public static void AttachBuffer(ref RlRenderTexture target)
    {
        if (target.Id == 0 || !Ready())
        {
            return;
        }

        uint buffer;
        ((delegate* unmanaged<uint, uint, void>)Entry(12))(GL_FRAMEBUFFER, target.Id);
        ((delegate* unmanaged<int, uint*, void>)Entry(7))(1, &buffer);
        ((delegate* unmanaged<uint, uint, void>)Entry(8))(GL_RENDERBUFFER, buffer);
        ((delegate* unmanaged<uint, uint, int, int, void>)Entry(9))(GL_RENDERBUFFER, GL_DEPTH24_STENCIL8, target.Texture.Width, target.Texture.Height);
        ((delegate* unmanaged<uint, uint, uint, uint, void>)Entry(10))(GL_FRAMEBUFFER, GL_DEPTH_STENCIL_ATTACHMENT, GL_RENDERBUFFER, buffer);
        var old = target.Depth.Id;
        if (((delegate* unmanaged<uint, uint>)Entry(13))(GL_FRAMEBUFFER) == GL_FRAMEBUFFER_COMPLETE)
        {
            ((delegate* unmanaged<int, uint*, void>)Entry(11))(1, &old);
            target.Depth.Id = buffer;
        }
        else
        {
            ((delegate* unmanaged<uint, uint, uint, uint, void>)Entry(10))(GL_FRAMEBUFFER, GL_DEPTH_STENCIL_ATTACHMENT, GL_RENDERBUFFER, 0);
            ((delegate* unmanaged<uint, uint, uint, uint, void>)Entry(10))(GL_FRAMEBUFFER, GL_DEPTH_ATTACHMENT, GL_RENDERBUFFER, old);
            ((delegate* unmanaged<int, uint*, void>)Entry(11))(1, &buffer);
        }

        ((delegate* unmanaged<uint, uint, void>)Entry(8))(GL_RENDERBUFFER, 0);
        ((delegate* unmanaged<uint, uint, void>)Entry(12))(GL_FRAMEBUFFER, 0);
    }

    private static nint Entry(int index) => *(nint*)s_slots![index];

    private static bool Ready()
    {
        if (s_slots is null)
        {
            var slots = new nint[s_names.Length];
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
            {
                for (var i = 0; i < slots.Length; i++)
                {
                    NativeLibrary.TryGetExport(library, s_names[i], out slots[i]);
                }
            }

            s_slots = slots;
        }

        foreach (var slot in s_slots)
        {
            if (slot == 0 || *(nint*)slot == 0)
            {
                return false;
            }
        }

        return true;
    }
}
