namespace Strata;

/// <summary>A handler that takes one 32-bit integer.</summary>
public delegate void IntHandler(int value);
