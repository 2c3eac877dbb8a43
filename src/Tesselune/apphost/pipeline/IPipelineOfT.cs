/*
 * Exposes the shared context covariantly, so a more derived context also fits.
 */
namespace Modules.Strata.Pipeline;

public interface IPipeline<out T> : IPipeline
{
    T Context { get; }
}
