/*
 * Looks up functions of the loaded window library by name through ElfSymbols, starting from the
 * address and name of one export, and compares the answer with what the runtime's own loader
 * reports. Bytes that are not an ELF file must give null instead of an exception.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tesselune.Engine.Desktop.Events;
using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

public sealed class ElfSymbolsTests
{
    [Fact]
    public void TheWindowToolkitsCallbackSettersAreFoundInTheWindowLibrary()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Assert.True(NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library));
        Assert.True(NativeLibrary.TryGetExport(library, nameof(Raylib.GetWindowHandle), out var anchor));

        var found = ElfSymbols.Resolve(anchor, nameof(Raylib.GetWindowHandle), new[] { "glfwSetMouseButtonCallback", "glfwSetKeyCallback" });

        Assert.NotNull(found);
        Assert.All(found!, address => Assert.NotEqual(IntPtr.Zero, address));

        // An exported function found both ways lies at the same address: the table and the loaded library agree.
        Assert.True(NativeLibrary.TryGetExport(library, nameof(Raylib.InitWindow), out var exported));
        Assert.Equal(exported, ElfSymbols.Resolve(anchor, nameof(Raylib.GetWindowHandle), new[] { nameof(Raylib.InitWindow) })![0]);
        // A name that is not found makes the whole answer null; it does not leave a zero address
        // in the array.
        Assert.Null(ElfSymbols.Resolve(anchor, nameof(Raylib.GetWindowHandle), new[] { "noSuchFunction" }));
    }

    [Fact]
    public void AFileThatIsNoElfFileHasNoSymbols()
    {
        // A hundred zero bytes lack the ELF magic number, and a .NET assembly is a PE file that
        // starts with "MZ".
        Assert.Null(ElfSymbols.ReadFunctions(new byte[100], new HashSet<string> { "main" }));
        Assert.Null(ElfSymbols.ReadFunctions(File.ReadAllBytes(typeof(ElfSymbolsTests).Assembly.Location), new HashSet<string> { "main" }));
    }
}
