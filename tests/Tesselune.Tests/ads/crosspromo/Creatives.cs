/*
 * Builds creative bytes in memory and, on request, writes them to disk and wraps them as
 * interstitial content. The flags of Interstitial choose which parts exist, and File turns each
 * chosen part into a descriptor over a real file. Nothing here deletes those files, so that is
 * left to the folder's owner.
 */
using System;
using System.IO;
using System.Text;
using CrossPromo.ApiClient.V2;
using CrossPromo.Cache;
using CrossPromo.Sources;

namespace Tesselune.Tests.CrossPromotion;

/// <summary>Small creative files of our own: a video header with a stated length, a page and a picture.</summary>
public static class Creatives
{
    public static byte[] Video(int seconds)
    {
        var bytes = new byte[24 + 32];
        Encoding.ASCII.GetBytes("\0\0\0\u0018ftypmp42\0\0\0\0mp42isom").CopyTo(bytes, 0);
        var mvhd = bytes.AsSpan(24);
        mvhd[3] = 32;
        Encoding.ASCII.GetBytes("mvhd").CopyTo(mvhd[4..]);
        // A time scale of 1 makes the duration field count whole seconds: Video(10) stores 10
        // units at 1 per second.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(mvhd[20..], 1);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(mvhd[24..], (uint)seconds);
        return bytes;
    }

    public static byte[] Png(int width, int height)
    {
        // 33 bytes are signature (8), length and type (8), header data (13) and checksum (4),
        // which puts the width at 16 and the height at 20.
        var png = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(png, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    public const string Page = "<html><body><script>alert('never run')</script></body></html>";

    public static InterstitialAdContent Interstitial(string folder, bool video, bool page, bool banner, string storeId = "com.vornkit.garden")
    {
        var data = new InterstitialAdData(new PromotionModel { AppBundleId = storeId, AppName = "Garden Tiles", StoreId = storeId, PromotionName = "spring" });
        return new InterstitialAdContent(
            data,
            video ? File(folder, "v.mp4", Video(10)) : null,
            page ? File(folder, "p.html", Encoding.UTF8.GetBytes(Page)) : null,
            banner ? File(folder, "b.jpg", Png(64, 64)) : null);
    }

    public static ContentFileDescriptor File(string folder, string name, byte[] bytes)
    {
        // A fresh GUID keeps creatives of the same name apart in one folder. The folder must exist
        // already, as WriteAllBytes does not create it.
        var path = Path.Combine(folder, Guid.NewGuid().ToString("N") + "-" + name);
        System.IO.File.WriteAllBytes(path, bytes);
        return new ContentFileDescriptor(path, null);
    }
}
