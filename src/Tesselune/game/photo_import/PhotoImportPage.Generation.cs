using System;
using System.IO;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.PhotoImport;

public partial class PhotoImportPage
{
    /// <summary>Starts a generation cycle, or keeps the running one going for at least one more run.</summary>
    public void RequestGeneration()
    {
        if (_generationActive)
        {
            _termimnateGenerationCycle = false;
            return;
        }

        _mesh ??= new Mesh { name = "PhotoPreview" };
        if (_meshGenJob == null)
        {
            _meshGenJob = new TriangulationJob();
            _meshGenJob.Start();
        }

        _generationActive = true;
    }

    /// <summary>Shows the message that something went wrong, over the page, which goes on.</summary>
    public static void ShowError()
    {
        MessageDialogScene.Register();
        MessageDialog.Show(new MessageDialog.Data(string.Empty, LocaleDict.GetWord("Common.SomethingWentWrong"), LocaleDict.GetWord("Common.OK")), null);
    }

    // The newest picture into _texture: the camera's current frame in Camera, the kept one elsewhere.
    private bool Shot()
    {
        if (_state == StateType.Camera)
        {
            if (_cameraPermission == null || !_cameraPermission.IsAllowed)
            {
                return false;
            }

            if (CameraControl == null || !CameraControl.Inited)
            {
                EngineLog.Error(TAG, "Photo Import: Camera not inited!");
                return false;
            }

            CameraControl.ShotTo(ref _texture);
        }

        if (_texture == null)
        {
            EngineLog.Error(TAG, "PhotoImportPage: Shot: texture is null!");
            return false;
        }

        return true;
    }

    // Written only while no run is in progress: the job reads its input on the worker during a run.
    private void WakeJob(TriangulationJob job)
    {
        var texture = _texture!;
        if (_inputPixels.Length != texture.width * texture.height)
        {
            _inputPixels = new Color32[texture.width * texture.height];
        }

        texture.GetPixels32(_inputPixels);
        var input = job.Input;
        input.Colors = _inputPixels;
        input.Width = texture.width;
        input.Height = texture.height;
        input.LOD = LevelSlider != null ? LevelSlider.Value : Player.Instance.ImportLevel;
        job.Wake();
        _waitingForJob = true;
    }

    // A failed or empty run is not applied: the preview keeps its last good mesh.
    private void ApplyOutput(TriangulationJob job)
    {
        var output = job.Output;
        job.Output = new PuzzleMeshData();
        if (job.Failed || _mesh == null || !PuzzleGenerator.ApplyMeshData(_mesh, output))
        {
            return;
        }

        GeometryHelper.RescaleMesh(_mesh, PREVIEW_SIZE);
        if (PuzzleViewFilter != null)
        {
            PuzzleViewFilter.sharedMesh = _mesh;
        }

        PuzzleViewRender?.sharedMaterial?.SetFloat(NUMBER_OF_POLYGONS, _mesh.vertexCount / 3);
    }

    /// <summary>
    /// Stores the preview as a new artwork and plays it. A preview without triangles, or one that cannot be
    /// stored, starts nothing: the page shows why and goes on generating.
    /// </summary>
    private bool StartGame()
    {
        if (_mesh == null || _mesh.vertexCount == 0)
        {
            EngineLog.Error(TAG, "Photo Import: Trying to start game without a mesh!");
            return false;
        }

        _termimnateGenerationCycle = true;
        _terminateJob = true;
        string? name;
        try
        {
            name = PhotoArtwork.Save(_mesh);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Error(TAG, "Photo Import: The artwork could not be stored: " + e.Message);
            name = null;
        }

        if (string.IsNullOrEmpty(name))
        {
            // The page did not leave: later runs are applied again and the player may try once more.
            _terminateJob = false;
            ShowError();
            return false;
        }

        _mesh.name = name;
        var artwork = new ArtworkData { Mesh = _mesh };
        var record = ArtworkStateData.Create(artwork);
        Gallery.Gallery.StartGameplay(sceneObject.scene, new Gameplay.Data { ArtworkData = artwork, ArtworkStateData = record });
        return true;
    }
}
