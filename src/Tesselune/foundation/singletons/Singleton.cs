namespace Strata.Singletons;

/// <summary>An empty base for plain singleton classes.</summary>
public class Singleton<T>
{
    public Singleton()
    {
    }
}
