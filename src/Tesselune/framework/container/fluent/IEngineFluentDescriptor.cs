namespace Tesselune.Framework.Container;

/// <summary>A fluent entry whose instance is an engine object from the resources or at hand.</summary>
public interface IEngineFluentDescriptor<T> :
    IFluentGeneral<IEngineFluentDescriptor<T>>,
    IFluentImplementationInstance<IEngineFluentDescriptor<T>, T>
{
    IEngineFluentDescriptor<T> SetPathToResource(string pathToResource);

    IEngineFluentDescriptor<T> SetReferenceToResource(T referenceToResource);

    IEngineFluentDescriptor<T> SetKeepReferenceToResource(bool keepReference);

    IEngineFluentDescriptor<T> SetInstantiateOnDemand(bool instantiateOnBuild);

    IEngineFluentDescriptor<T> SetUseInstance();
}
