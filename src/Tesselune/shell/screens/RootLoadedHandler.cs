namespace Tesselune.Shell.Screens;

/// <summary>Called with a screen or dialog root whose data has been handed over.</summary>
public delegate void RootLoadedHandler(RootObject root);
