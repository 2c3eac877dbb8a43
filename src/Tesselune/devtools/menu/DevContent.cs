/*
 * Makes the menu on first use of Instance, pairs each added model with a view cloned from a
 * template, and opens or closes the panel. AddWidget finds the tab's container, clones the
 * template for the model's type, gives the model an id if it has none, binds the view and then
 * applies stored values when storage is on. Closing the menu or losing focus writes the values
 * back. The menu, the storage switch and the template path are static, so they are cleared when
 * the engine resets.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using UaMenu.Constants;
using UaMenu.V2.Tabs;

namespace UaMenu.V2;

/// <summary>
/// The developer menu: a panel of tabs holding widgets that code adds at run time. It opens when exactly four
/// fingers are on the screen, tells listeners when it opens and closes, and can keep widget values in a file.
/// </summary>
public partial class DevContent : Behaviour
{
    public const string UaDataFilename = "ua_data.json";
    public const string UaDataVersionKey = "appVersion";
    public const string TAG = "DEV MENU";

    private const int OPENING_TOUCHES = 4;

    private static DevContent? instance;
    private static bool isSerializationEnabled;
    private static string devMenuTemplatePath = DevMenuTemplate.PATH;

    public Image? menuObject;
    public Image? tabsBackground;
    public TabsWidget? tabs;
    public SceneObject? eventSystemTemplate;

    /// <summary>The menu's message box.</summary>
    public Popup? popup;

    /// <summary>The template's close control.</summary>
    public Tesselune.Devtools.Controls.DevButton? closeButton;

    /// <summary>
    /// Runs parallel to the widgets list: the view at an index belongs to the model at that index,
    /// so both lists must change together.
    /// </summary>
    private readonly List<WidgetView> views = new();
    [NonSerialized]
    private readonly List<WidgetModel> widgets = new();
    private int defaultTabIndex;
    private int nextIndexForId;

    static DevContent()
    {
        // A reset engine forgets the menu, and its listeners and switches go with it.
        EngineLoop.Resetting += static () =>
        {
            instance = null;
            isSerializationEnabled = false;
            devMenuTemplatePath = DevMenuTemplate.PATH;
            OnActiveStateChanged = null;
            OnMenuOpacityChanged = null;
        };
    }

    public static event Action<bool>? OnActiveStateChanged;

    public static event Action<float>? OnMenuOpacityChanged;

    /// <summary>The menu, made from its template on first use; a destroyed menu is made anew.</summary>
    public static DevContent Instance
    {
        get
        {
            // The reference outlives a destroyed menu, so a null check alone would hand out a dead
            // one.
            if (instance is not null && instance.IsAlive)
            {
                return instance;
            }

            instance = null;
            // Only the built-in template is registered here; a path given to
            // SetDevMenuTemplatePath must already be loadable through Resources.
            if (devMenuTemplatePath == DevMenuTemplate.PATH)
            {
                DevMenuTemplate.EnsureRegistered();
            }

            var template = Resources.Load<SceneObject>(devMenuTemplatePath)
                ?? throw new InvalidOperationException($"The developer menu template '{devMenuTemplatePath}' is missing.");
            var menu = Instantiate(template).GetComponent<DevContent>()
                ?? throw new InvalidOperationException($"The template '{devMenuTemplatePath}' carries no developer menu.");
            menu.sceneObject.SetActive(true);
            // Set only after both checks have passed, so a failed creation leaves no half-made
            // menu and the next access tries again.
            instance = menu;
            // Taps need an event system, so the template's spare is cloned only when none is
            // current.
            if (EventSystem.current is null && menu.eventSystemTemplate is not null)
            {
                Instantiate(menu.eventSystemTemplate).SetActive(true);
            }

            return menu;
        }
    }

    /// <summary>The menu when one was made and still lives; never makes one.</summary>
    public static DevContent? Existing => instance is not null && instance.IsAlive ? instance : null;

    /// <summary>
    /// Switching this on makes the menu if need be and reads the file, but widgets already added
    /// keep their values until LoadData runs. Switching it off leaves the values read so far in
    /// memory.
    /// </summary>
    public static bool IsSerializationEnabled
    {
        get => isSerializationEnabled;
        set
        {
            isSerializationEnabled = value;
            if (value)
            {
                Instance.LoadUaData();
            }
        }
    }

    public bool IsActive => menuObject is not null && menuObject.sceneObject.activeSelf;

    public IReadOnlyList<WidgetModel> Widgets => widgets;

    public static void SetDevMenuTemplatePath(string path) => devMenuTemplatePath = path;

    public void SetActive(bool state)
    {
        // Asking for the present state does nothing, so listeners hear only of real changes and
        // LateUpdate may ask again on each frame.
        if (menuObject is null || menuObject.sceneObject.activeSelf == state)
        {
            return;
        }

        menuObject.sceneObject.SetActive(state);
        // Listeners run before the save, so a widget value they change on closing still reaches
        // the file.
        OnActiveStateChanged?.Invoke(state);
        if (!state && isSerializationEnabled)
        {
            SaveUaData();
        }
    }

    public void SetDefaultTabIndex(int index) => defaultTabIndex = index;

    /// <summary>
    /// A negative index means the default tab, as set by SetDefaultTabIndex.
    /// </summary>
    public T? AddWidget<T>(T model, int tabIndex = -1)
        where T : WidgetModel
    {
        if (tabs is null)
        {
            throw new InvalidOperationException("The developer menu has no tab strip.");
        }

        return AddWidget(model, tabs.GetTabContainer(tabIndex < 0 ? defaultTabIndex : tabIndex));
    }

    public T? AddWidget<T>(T model, Transform container)
        where T : WidgetModel
    {
        ArgumentNullException.ThrowIfNull(model);
        // The template is looked up by the compile-time type T, not by the model's run-time type,
        // so callers must pass the model as its concrete type.
        var template = WidgetsConfigStorage.Instance.GetTemplate(typeof(T));
        var node = Instantiate(template, container);
        node.SetActive(true);
        var view = node.GetComponent<WidgetView>();
        if (view is null)
        {
            // A template without a view yields null, and the model joins neither list.
            Destroy(node);
            return null;
        }

        // The id is the key of the stored values, so it must be set before PopulateWidget.
        // Generated ids follow the order of adding; stored values find the same widget in a later
        // run only while that order holds.
        if (string.IsNullOrEmpty(model.id))
        {
            model.id = GenerateWidgetId();
        }

        model.widgetInstance = view;
        view.Init(model);
        views.Add(view);
        widgets.Add(model);
        // Runs after Init, so the view is already bound when the stored values arrive.
        if (model.ShouldBeSerialized && isSerializationEnabled)
        {
            PopulateWidget(model);
        }

        return model;
    }

    /// <summary>
    /// Removes the first widget with each id and skips unknown ids. Values already stored for a
    /// removed widget stay, because SaveUaData carries over the ids it did not write.
    /// </summary>
    public void RemoveWidgets(IEnumerable<string> ids)
    {
        foreach (var id in ids)
        {
            var index = widgets.FindIndex(w => w.id == id);
            if (index < 0)
            {
                continue;
            }

            if (widgets[index].widgetInstance is { } view)
            {
                Destroy(view.sceneObject);
            }

            widgets.RemoveAt(index);
            views.RemoveAt(index);
        }
    }

    /// <summary>The menu's opacity slider; it starts at full opacity, so the menu opens visible.</summary>
    public void AddTransparencySlider(int tabIndex = -1)
    {
        AddWidget(new SliderModel
        {
            id = "transparency_slider",
            Label = Labels.TransparencySlider,
            Min = 0f,
            Max = 1f,
            Value = 1f,
            onChange = SetOpacity,
        }, tabIndex);
    }

    public void AddSaveLoadButtons(int tabIndex = -1)
    {
        AddWidget(new DoubleButtonModel
        {
            id = "save_button",
            MainButton = Labels.SaveButton,
            SecondaryButton = Labels.LoadButton,
            onMainButtonClick = SaveData,
            onSecondaryButtonClick = LoadData,
        }, tabIndex);
    }

    public void AddBuildInfoWidget(int tabIndex = -1) => AddWidget(new BuildInfoModel(), tabIndex);

    public void SaveData() => SaveUaData();

    /// <summary>
    /// Reads the file again and applies it over the current values; a widget with no entry there
    /// keeps what it has.
    /// </summary>
    public void LoadData()
    {
        LoadUaData();
        foreach (var model in widgets)
        {
            if (model.ShouldBeSerialized)
            {
                PopulateWidget(model);
            }
        }
    }

    protected override void Awake()
    {
        if (closeButton is not null)
        {
            closeButton.Clicked += () => SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        // Fingers held down repeat this on every frame, and SetActive ignores the repeats.
        if (Input.touchCount == OPENING_TOUCHES)
        {
            SetActive(true);
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // A mobile system may end an app in the background without further notice, so the values
        // are saved as soon as focus goes.
        if (!hasFocus && isSerializationEnabled)
        {
            SaveUaData();
        }
    }

    private string GenerateWidgetId()
    {
        // Counts up before use, so the first generated id is "widget_1".
        nextIndexForId++;
        return "widget_" + nextIndexForId;
    }

    private void SetOpacity(float value)
    {
        // Only alpha is replaced, so each image keeps its own red, green and blue. Either image
        // may be absent.
        foreach (var image in new[] { menuObject, tabsBackground })
        {
            if (image is not null)
            {
                var color = image.color;
                color.a = value;
                image.color = color;
            }
        }

        OnMenuOpacityChanged?.Invoke(value);
    }
}
