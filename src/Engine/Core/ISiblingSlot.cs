namespace Tesselune.Engine;

/// <summary>Where an item sits in the <see cref="SiblingList{T}"/> that holds it; -1 when in none.</summary>
internal interface ISiblingSlot
{
    int SiblingSlot { get; set; }
}
