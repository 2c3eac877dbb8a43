using Tesselune.Engine;

namespace Modules.Advertising;

public partial class AdvertisingEditorCanvas
{
    /// <summary>An asset of the game's resources by its path, loaded on first use and kept while it lives.</summary>
    public class ResourceAsset<TAsset>
        where TAsset : EngineObject
    {
        public string path;
        private TAsset? asset;

        public ResourceAsset(string path)
        {
            this.path = path;
        }

        public TAsset? Value
        {
            get
            {
                if (asset == null)
                {
                    asset = Resources.Load<TAsset>(path);
                }

                return asset;
            }
        }
    }

    /// <summary>A template of the game's resources with one live copy, made on first use and again once it was destroyed.</summary>
    public class ResourceSceneObject<TComponent> : ResourceAsset<SceneObject>
        where TComponent : Component
    {
        private TComponent? instance;

        public ResourceSceneObject(string path)
            : base(path)
        {
        }

        /// <summary>True while a copy made from the template lives.</summary>
        public bool HasInstance => instance != null;

        /// <summary>The component of the live copy; none when the resources hold no such template.</summary>
        public TComponent? Instance
        {
            get
            {
                if (instance == null && Value is { } template)
                {
                    instance = Instantiate(template).GetComponent<TComponent>();
                }

                return instance;
            }
        }
    }
}
