using System;

namespace Tesselune.Engine;

public sealed partial class Camera
{
    /// <summary>World to camera space; camera space looks down its negative z axis, as OpenGL does.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one);
            return Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * pose.inverse;
        }
    }

    public Matrix4x4 cameraToWorldMatrix => worldToCameraMatrix.inverse;

    /// <summary>Camera space to clip space ([-1, 1] on every axis).</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (!orthographic)
            {
                return Matrix4x4.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);
            }

            var halfHeight = _orthographicSize;
            var halfWidth = halfHeight * aspect;
            return Matrix4x4.Ortho(-halfWidth, halfWidth, -halfHeight, halfHeight, nearClipPlane, farClipPlane);
        }
    }

    /// <summary>Viewport point (0..1 across the camera's rect) of a world point; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var view = worldToCameraMatrix.MultiplyPoint(position);
        var clip = projectionMatrix.MultiplyPoint(view);
        return new Vector3((clip.x + 1f) * 0.5f, (clip.y + 1f) * 0.5f, -view.z);
    }

    /// <summary>World point at a viewport point; z is the distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        // A perspective view widens with the distance.
        var halfHeight = orthographic ? _orthographicSize : position.z * MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
        var halfWidth = halfHeight * aspect;
        var view = new Vector3((position.x * 2f - 1f) * halfWidth, (position.y * 2f - 1f) * halfHeight, -position.z);
        return cameraToWorldMatrix.MultiplyPoint(view);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var pixels = pixelRect;
        return new Vector3(
            pixels.width > 0f ? (position.x - pixels.x) / pixels.width : 0f,
            pixels.height > 0f ? (position.y - pixels.y) / pixels.height : 0f,
            position.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var pixels = pixelRect;
        return new Vector3(pixels.x + position.x * pixels.width, pixels.y + position.y * pixels.height, position.z);
    }

    /// <summary>World point under a screen pixel (origin bottom-left); z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>Screen pixel (origin bottom-left) of a world point; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));
}
