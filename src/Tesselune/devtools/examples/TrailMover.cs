using Tesselune.Engine;

namespace UaMenu.Example;

/// <summary>Moves its object to a random point near the origin, at depth 0, every so often, for as long as it exists.</summary>
public class TrailMover : Behaviour
{
    public float radius = 1.2f;
    public float delay = 0.8f;

    private float _waited;

    protected override void Update()
    {
        _waited += Time.deltaTime;
        if (_waited < delay)
        {
            return;
        }

        _waited = 0f;
        var angle = EngineRandom.Range(0f, Mathf.PI * 2f);
        var distance = radius * Mathf.Sqrt(EngineRandom.value);
        transform.position = new Vector3(Mathf.Cos(angle) * distance, Mathf.Sin(angle) * distance, 0f);
    }
}
