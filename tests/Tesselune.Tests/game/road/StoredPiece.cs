using System;

namespace Tesselune.Tests.Puzzle.Road;

/// <summary>One file or preference entry that the game reads at start, in the gallery or in play, with how to damage it and see it.</summary>
/// <param name="Name">The piece, as the table names it.</param>
/// <param name="Marker">What names the piece in the game's log; several are parted by "|".</param>
/// <param name="Kinds">The kinds of damage its form can meet.</param>
/// <param name="Damage">Puts the damaged content in place of the sound one; gives the bytes put there.</param>
internal sealed record StoredPiece(string Name, string Marker, string[] Kinds, Func<string, byte[]> Damage)
{
    /// <summary>The file, when the piece is one: a damaged one is either defaulted or kept aside beside it.</summary>
    public string? File { get; init; }

    /// <summary>Whether its damage is always kept aside; else it may be taken as absent (its value the default) instead.</summary>
    public bool SetsAside { get; init; }

    /// <summary>What the game holds of the piece once it has been read; null where the game shows nothing of it.</summary>
    public Func<string?>? Value { get; init; }

    /// <summary>The value the sound content gives.</summary>
    public string? Sound { get; init; }

    /// <summary>The value a piece without content gives.</summary>
    public string? Default { get; init; }

    /// <summary>Its reader, for a piece the start itself does not read (the developer menu, the creative cache, the older user data, the window).</summary>
    public Action? Read { get; init; }

    /// <summary>Whether the piece is read when its artwork is played.</summary>
    public bool InPlay { get; init; }

    /// <summary>Kinds that the piece's form reads as sound content (a byte-order mark, missing fields that have defaults).</summary>
    public string[] SoundKinds { get; init; } = Array.Empty<string>();

    /// <summary>Its writer, for a piece the quit itself does not write (the developer menu's close, the older user data).</summary>
    public Action? Write { get; init; }

    /// <summary>After the run's save, given what the run held of the piece: the piece is written and reads back as sound.</summary>
    public Action<string?>? CheckSaved { get; init; }

}
