namespace Tesselune.Framework.Container;

/// <summary>Makes resolution scopes.</summary>
public interface IServiceScopeFactory
{
    IServiceScope CreateScope();
}
