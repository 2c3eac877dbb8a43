namespace Http;

/// <summary>Marks a decorator that wraps another operation.</summary>
public interface IHttpPolicy<T> : IHttpOperation<T>
{
}
