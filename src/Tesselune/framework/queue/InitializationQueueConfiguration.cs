using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;
using Modules.General.HelperClasses;
using Tesselune.Engine;

namespace Modules.General.InitializationQueue;

/// <summary>The settings asset that lists the start-up services of the build.</summary>
public class InitializationQueueConfiguration : ScriptableSingleton<InitializationQueueConfiguration>
{
    public List<ServiceBinding> serviceBindings = new List<ServiceBinding>();

    public List<ServiceBinding> ServiceBindings => serviceBindings;

    public ServiceBinding? GetBinding(Type serviceInterface)
    {
        var name = serviceInterface.AssemblyQualifiedName;
        return serviceBindings.Find(binding => binding.serviceClass == name);
    }

    public void RemoveBinding(Type serviceInterface)
    {
        var binding = GetBinding(serviceInterface);
        if (binding != null)
        {
            serviceBindings.Remove(binding);
        }
    }

    public void AddBinding(Type? serviceClass, SceneObject? serviceTemplate, SettingsAsset? serviceAsset, SupportedPlarforms supportedPlarforms)
    {
        if (serviceClass == null)
        {
            return;
        }

        var binding = GetBinding(serviceClass);
        if (binding == null)
        {
            binding = new ServiceBinding();
            serviceBindings.Add(binding);
        }

        binding.serviceClass = serviceClass.AssemblyQualifiedName;
        binding.serviceTemplate = serviceTemplate;
        binding.serviceAsset = serviceAsset;
        binding.supportedPlarforms = supportedPlarforms;
    }

    /// <summary>One configured service: its class, an optional template or asset, and its stores.</summary>
    public class ServiceBinding
    {
        public string? serviceClass;

        // Object references are set in code; the settings file names classes and stores only.
        [JsonIgnore]
        public SceneObject? serviceTemplate;

        [JsonIgnore]
        public SettingsAsset? serviceAsset;

        public SupportedPlarforms supportedPlarforms = SupportedPlarforms.All;
    }
}
