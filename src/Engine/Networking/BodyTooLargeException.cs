using System;

namespace Tesselune.Engine;

/// <summary>Ends a transfer whose answer body passed the request's size limit.</summary>
internal sealed class BodyTooLargeException : Exception
{
    public BodyTooLargeException(long limit)
        : base("Body larger than " + limit + " bytes")
    {
    }
}
