using System;
using System.Collections.Generic;
using System.Collections.ObjectModel;
using System.Collections.Specialized;
using System.Threading.Tasks;
using Modules.General;
using Tesselune.General;

namespace Tesselune.Framework.Initialization;

/// <summary>Starts several back ends and reports one overall status on the main thread once all have reported.</summary>
public class ServicesInitializer
{
    protected readonly ObservableCollection<IInitializable> availableServices = new ObservableCollection<IInitializable>();

    // Guards the in-progress list and the available collection: back ends report from any thread.
    private readonly object serviceInitializationLock = new object();
    private readonly List<IInitializable> initializingServices = new List<IInitializable>();
    private readonly Action<IInitializable, InitializationStatus> serviceInitializedHandler;
    private bool isAnyServiceInitializationFailed;

    public ServicesInitializer()
    {
        serviceInitializedHandler = Service_OnServiceInitialized;
        availableServices.CollectionChanged += AvailableServices_OnCollectionChanged;
    }

    public event Action<InitializationStatus>? OnInitialized;

    /// <summary>
    /// Starts the back ends in order; returns at the first wait for a worker start, and continues on the
    /// caller's synchronization context.
    /// </summary>
    public async Task Initialize(IInitializable[] services)
    {
        if (services.Length == 0)
        {
            BeforeInitializationCallback(InitializationStatus.None);
            OnInitialized?.Invoke(InitializationStatus.None);
            return;
        }

        var toStart = new List<IInitializable>();
        foreach (var service in services)
        {
            if (initializingServices.Contains(service))
            {
                continue;
            }

            toStart.Add(service);
            lock (serviceInitializationLock)
            {
                initializingServices.Add(service);
            }
        }

        var isConsentShouldBeSet = !Services.IsPrivacyManagerRegistered;
        foreach (var service in toStart)
        {
            if (service.IsAsyncInitializationEnabled)
            {
                await InitializeServiceAsync(service, isConsentShouldBeSet);
                continue;
            }

            try
            {
                InitializeService(service, isConsentShouldBeSet);
            }
            catch (Exception exception)
            {
                // A back end that throws while starting has failed; it must not hold back the overall report.
                Service_OnServiceInitialized(service, InitializationStatus.Failed);
                CustomDebug.LogError("Service " + service.GetType().FullName + " failed to start: " + exception.Message);
            }
        }
    }

    public void InitializeService(IInitializable service, bool isConsentShouldBeSet)
    {
        if (isConsentShouldBeSet)
        {
            service.SetUserConsent(true);
        }

        // Once per back end, even when a later round starts it again.
        service.OnServiceInitialized -= serviceInitializedHandler;
        service.OnServiceInitialized += serviceInitializedHandler;
        service.Initialize();
    }

    /// <summary>Starts the back end on a worker; the task completes when the worker has returned and never fails.</summary>
    public async Task InitializeServiceAsync(IInitializable service, bool isConsentShouldBeSet)
    {
        Task? worker = null;
        try
        {
            service.PreInitialize();
            worker = Task.Run(() => InitializeService(service, isConsentShouldBeSet));
            await worker;
        }
        catch (Exception exception)
        {
            Service_OnServiceInitialized(service, InitializationStatus.Failed);
            CustomDebug.Log(string.Format("Task {0} Exception Message", worker?.Id.ToString() ?? string.Empty)
                + " " + exception.Message + "with StackTrace " + exception.StackTrace);
        }
    }

    public void Service_OnServiceInitialized(IInitializable service, InitializationStatus status)
    {
        InitializationStatus overall;
        lock (serviceInitializationLock)
        {
            // Only the first report of a start counts; a repeated one would double the back end and the overall report.
            if (!initializingServices.Remove(service))
            {
                return;
            }

            switch (status)
            {
                case InitializationStatus.Failed:
                    isAnyServiceInitializationFailed = true;
                    CustomDebug.LogError(string.Format("Service {0} initialized ", service.GetType().FullName) + string.Format("with status {0}", status));
                    availableServices.Remove(service);
                    break;
                case InitializationStatus.Skipped:
                    availableServices.Remove(service);
                    break;
                default:
                    availableServices.Add(service);
                    break;
            }

            if (initializingServices.Count > 0)
            {
                return;
            }

            overall = isAnyServiceInitializationFailed ? InitializationStatus.Failed : InitializationStatus.Success;
        }

        MainThread.Post(this, () => ReportOverall(overall));
    }

    protected virtual void BeforeInitializationCallback(InitializationStatus status)
    {
    }

    protected virtual void AfterInitializationCallback(InitializationStatus status)
    {
    }

    protected virtual void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
    }

    private void ReportOverall(InitializationStatus overall)
    {
        BeforeInitializationCallback(overall);
        OnInitialized?.Invoke(overall);
        AfterInitializationCallback(overall);
    }
}
