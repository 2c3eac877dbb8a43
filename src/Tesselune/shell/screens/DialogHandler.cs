namespace Tesselune.Shell.Screens;

/// <summary>Receives a dialog's outcome: the dialog (none when it never opened) and the result string.</summary>
public delegate void DialogHandler(Dialog? dialog, string result);
