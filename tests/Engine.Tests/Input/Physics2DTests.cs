/*
 * Checks which colliders a point hits and in what order. The first tests ask a single collider
 * about points just inside and outside its edges after offset, rotation or scale; the later ones
 * query the scene through Physics2D, with or without a camera. The Box helper places an object in
 * the world and gives it a sized collider.
 */
using System.Collections.Generic;
using Xunit;

namespace Tesselune.Engine.Tests.Input;

public sealed class Physics2DTests : EngineTestBase
{

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1.9f, 0.9f, true)]
    [InlineData(2.1f, 0f, false)]
    [InlineData(0f, 1.1f, false)]
    public void BoxHitsWithinItsSizeAroundItsOffset(float x, float y, bool hit)
    {
        // Size 4 x 2 at 10,10 with offset 1,0 has its centre at 11,10 and reaches 2 sideways and 1
        // up and down. The test data counts from that centre, so 2.1,0 just misses.
        var box = Box("box", new Vector3(10, 10, 0), new Vector2(4, 2));
        box.offset = new Vector2(1, 0);

        Assert.Equal(hit, box.OverlapPoint(new Vector2(11 + x, 10 + y)));
    }

    [Theory]
    [InlineData(0f, 2.9f, true)]
    [InlineData(2.9f, 0f, false)]
    [InlineData(0.9f, 0f, true)]
    public void BoxTurnsWithItsObject(float x, float y, bool hit)
    {
        // Turned by 90 degrees, the 6 x 2 box reaches 1 sideways and 3 up and down, so 0,2.9 hits
        // and 2.9,0 does not.
        var box = Box("box", Vector3.zero, new Vector2(6, 2));
        box.transform.rotation = Quaternion.Euler(0, 0, 90);

        Assert.Equal(hit, box.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void BoxScalesWithItsParents()
    {
        var parent = new SceneObject("parent");
        parent.transform.localScale = new Vector3(2, 3, 1);
        var box = Box("box", Vector3.zero, Vector2.one);
        box.transform.SetParent(parent.transform, false);

        Assert.True(box.OverlapPoint(new Vector2(0.9f, 1.4f)));
        Assert.False(box.OverlapPoint(new Vector2(1.1f, 0f)));
        Assert.False(box.OverlapPoint(new Vector2(0f, 1.6f)));
    }

    [Fact]
    public void CircleStaysRoundUnderUnevenScale()
    {
        var owner = new SceneObject("circle");
        owner.transform.position = new Vector3(5, 5, 0);
        // The larger scale counts for both directions, giving a radius of 3 around 5,5. The point
        // 7.9,5 is 2.9 away and hits, where an ellipse of half width 1 would miss; 5,8.1 is 3.1
        // away and misses.
        owner.transform.localScale = new Vector3(1, 3, 1);
        var circle = owner.AddComponent<CircleCollider2D>();
        circle.radius = 1f;

        Assert.True(circle.OverlapPoint(new Vector2(7.9f, 5f)));
        Assert.False(circle.OverlapPoint(new Vector2(5f, 8.1f)));
    }

    [Fact]
    public void FrontMostIsNearestThenChildThenLatest()
    {
        var far = Box("far", new Vector3(0, 0, 5), new Vector2(10, 10));
        var near = Box("near", new Vector3(0, 0, -1), new Vector2(10, 10));
        Assert.Same(near, Physics2D.OverlapPoint(Vector2.zero));

        // The child beats the later sibling at the origin although it was added earlier. At 4,4
        // the 2 x 2 child is out of reach, and the sibling wins over near by being the latest.
        var child = Box("child", new Vector3(0, 0, -1), new Vector2(2, 2));
        child.transform.SetParent(near.transform);
        var sibling = Box("later", new Vector3(0, 0, -1), new Vector2(10, 10));
        Assert.Same(child, Physics2D.OverlapPoint(Vector2.zero));
        Assert.Same(sibling, Physics2D.OverlapPoint(new Vector2(4, 4)));

        var all = new List<Collider2D>();
        Assert.Equal(4, Physics2D.OverlapPointAll(Vector2.zero, all));
        Assert.Equal(new Collider2D[] { child, sibling, near, far }, all);
    }

    [Fact]
    public void InactiveObjectsAndDisabledCollidersAreNotHit()
    {
        var back = Box("back", new Vector3(0, 0, 1), new Vector2(10, 10));
        var front = Box("front", Vector3.zero, new Vector2(10, 10));

        front.enabled = false;
        Assert.Same(back, Physics2D.OverlapPoint(Vector2.zero));

        front.enabled = true;
        back.sceneObject.SetActive(false);
        front.sceneObject.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(Vector2.zero));

        front.sceneObject.SetActive(true);
        Assert.Same(front, Physics2D.OverlapPoint(Vector2.zero));
    }

    [Fact]
    public void HitTestLooksThroughTheCamera()
    {
        Screen.SetSize(720, 1280);
        var eye = new SceneObject("eye");
        eye.transform.position = new Vector3(100, 0, -10);
        var camera = eye.AddComponent<Camera>();
        camera.orthographicSize = 640;
        var back = Box("back", new Vector3(100, 0, 0), new Vector2(50, 50));
        var front = Box("front", new Vector3(100, 0, 0), new Vector2(50, 50));
        // Both boxes lie at the same depth, and front was added last, so only the sorting order
        // can put back first. Screen 380,620 is world 120,-20, inside the 25 unit reach; 300,640
        // is world 40,0, outside it.
        front.sceneObject.AddComponent<MeshRenderer>().sortingOrder = -1;
        back.sceneObject.AddComponent<MeshRenderer>().sortingOrder = 2;

        Assert.Same(back, Physics2D.HitTest(camera, new Vector2(360, 640)));
        Assert.Same(back, Physics2D.HitTest(camera, new Vector2(380, 620)));
        Assert.Null(Physics2D.HitTest(camera, new Vector2(300, 640)));

        // Seen from behind, the nearer object is the other one.
        eye.transform.SetPositionAndRotation(new Vector3(100, 0, 10), Quaternion.Euler(0, 180, 0));
        // From z 10 looking back, front at z 1 is 9 away and back at z 0 is 10 away. Front wins in
        // spite of its lower sorting order, so distance to the camera is compared first.
        front.transform.position = new Vector3(100, 0, 1);
        Assert.Same(front, Physics2D.HitTest(camera, new Vector2(360, 640)));
    }

    [Fact]
    public void NewBoxCoversTheVisibleMesh()
    {
        var owner = new SceneObject("piece");
        var mesh = new Mesh();
        // The points span x 10 to 50 and y 0 to 20, which gives size 40,20 and centre 30,10. The
        // mesh is in place before the box is added; without one the box is 1 x 1.
        mesh.vertices = new[] { new Vector3(10, 0, 0), new Vector3(50, 0, 0), new Vector3(30, 20, 0) };
        mesh.triangles = new[] { 0, 1, 2 };
        owner.AddComponent<MeshFilter>().sharedMesh = mesh;

        var box = owner.AddComponent<BoxCollider2D>();

        Assert.Equal(new Vector2(40, 20), box.size);
        Assert.Equal(new Vector2(30, 10), box.offset);
        Assert.Equal(Vector2.one, new SceneObject("bare").AddComponent<BoxCollider2D>().size);
    }

    [Fact]
    public void ZeroScaleIsNeverHit()
    {
        var box = Box("flat", Vector3.zero, new Vector2(10, 10));
        // The point tested is the box's own centre, which would hit at any other width; a box
        // flattened to no width must answer false.
        box.transform.localScale = new Vector3(0, 1, 1);

        Assert.False(box.OverlapPoint(Vector2.zero));
    }

    private static BoxCollider2D Box(string name, Vector3 position, Vector2 size)
    {
        var owner = new SceneObject(name);
        owner.transform.position = position;
        var box = owner.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }
}
