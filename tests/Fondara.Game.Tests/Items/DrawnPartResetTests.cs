using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Items;

/// <summary>A pool copy taken out again shows its drawn part centred on its cell at its own size, whatever the last loan left.</summary>
public class DrawnPartResetTests : GameTest
{
    [Theory]
    [InlineData(ItemsTypes.SPIRAL)]
    [InlineData(ItemsTypes.PACKAGE)]
    [InlineData(ItemsTypes.NONE)]
    public void A_copy_lent_again_has_its_drawn_part_back_in_place(ItemsTypes kind)
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        var cell = game.Cell(2, 2);
        LevelText.TakeItem(cell);
        var first = cell.GenItem(false, kind, 1)!;
        var part = first.itemAnimTransform!;
        Vector2 restPosition = part.localPosition, restScale = part.localScale;
        part.localPosition = new Vector2(0.7f, -0.4f);
        part.localScale = new Vector2(1.6f);
        part.localEulerZ = 30f;
        // Every other free copy of the kind is taken, so the next loan is this copy again.
        var others = new List<GameObject>();
        while (ObjectPooler.Instance!.pooledObjects.Any(p => p.name == first.GetComponent<PoolBehaviour>()!.name && !p.gameObject.activeSelf))
            others.Add(ObjectPooler.Instance.GetPooledObject(first.GetComponent<PoolBehaviour>()!.name)!);
        first.square = null;
        cell.Item = null;
        ObjectPooler.Instance.PutBack(first.gameObject);
        var again = cell.GenItem(false, kind, 2)!;
        Assert.Same(first, again);
        Assert.Equal(restPosition, (Vector2)part.localPosition);
        Assert.Equal(restScale, (Vector2)part.localScale);
        Assert.Equal(0f, part.localEulerZ);
        Assert.Equal((Vector2)cell.transform.position, (Vector2)part.position);
    }
}
