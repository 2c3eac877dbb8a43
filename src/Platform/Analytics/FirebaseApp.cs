namespace Tesselune.Platform.Analytics;

/// <summary>The SDK's app object; the desktop has the one default app, ready once the dependencies check out.</summary>
public sealed class FirebaseApp
{
    public const string DEFAULT_NAME = "[DEFAULT]";

    private FirebaseApp(string name)
    {
        Name = name;
    }

    public static FirebaseApp DefaultInstance { get; } = new FirebaseApp(DEFAULT_NAME);

    public string Name { get; }
}
