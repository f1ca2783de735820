using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>
/// Picks a decal and stamps it on the car. Option 0 is no decal: it is never stamped on a restore or a random pick,
/// and in a replay it clears the old paint.
/// </summary>
public sealed class CarDecalAction : CarChooseAction
{
    private const float HolderDrop = -50f;
    private const float HolderDropSeconds = 0.1f;

    public CarDecalInfo[] decalInfos = [];
    public SceneObject[] decalParts = [];
    public List<Material3D> noneDecalList = [];

    public override void StartAction()
    {
        base.StartAction();
        CarActionHandler.ExcludeMeshObjs(decalParts, true);
        foreach (var part in decalParts)
            EnsurePaintable(part).Enabled = true;
    }

    // Decals are stickers: their paint ends in a clean edge.
    private static PaintableMesh3D EnsurePaintable(SceneObject part)
    {
        var paintable = part.GetComponent<PaintableMesh3D>() ?? part.AddComponent(new PaintableMesh3D());
        if (!paintable.SharpEdges)
            paintable.SharpEdges = true;
        return paintable;
    }

    public List<string?> GetDecalSprites() => decalInfos.Select(static d => d.decalSprite).ToList();

    public override void Choose(int index)
    {
        choosenIndex = index;
        if (CarDecorManager.Instance is { IsRepairMode: true })
            PreviewInReplay(index);
        for (var i = 0; i < decalInfos.Length; i++)
            decalInfos[i].Owner.SetActive(i == index);
    }

    private void PreviewInReplay(int index)
    {
        foreach (var part in decalParts)
        {
            var wasActive = part.ActiveInHierarchy;
            var holder = part.Parent;
            if (!wasActive)
                holder?.SetActive(true);
            var paintable = EnsurePaintable(part);
            if (index != 0)
                paintable.Enabled = false;
            else
                paintable.Fill(0f);
            if (wasActive || holder is null)
                continue;
            var back = holder.Position;
            holder
                .TweenLocalY(HolderDrop, HolderDropSeconds)
                .OnComplete(() =>
                {
                    holder.SetActive(false);
                    holder.Position = back;
                });
        }
    }

    public override void Confirm()
    {
        base.Confirm();
        var holders = ShowHolders();
        // A new pick replaces the old decal, so a repeat starts from clean paint.
        foreach (var part in decalParts)
        {
            var paintable = EnsurePaintable(part);
            paintable.Enabled = true;
            if (CarDecorManager.Instance is { IsRepairMode: true })
                paintable.Fill(0f);
        }
        Stamp();
        foreach (var holder in holders)
            holder.SetActive(false);
        CarActionHandler.RemoveExcludeMeshObjs(decalParts, false);
        EndAction();
    }

    public override void OnStopped()
    {
        foreach (var info in decalInfos)
            info.Owner.SetActive(false);
        CarActionHandler.RemoveExcludeMeshObjs(decalParts, true);
    }

    /// <summary>The holders of decal parts that are hidden, switched on (each once) so the stamp reaches them.</summary>
    private List<SceneObject> ShowHolders()
    {
        var holders = new List<SceneObject>();
        foreach (var part in decalParts)
        {
            if (part.ActiveInHierarchy || part.Parent is not { } holder || holders.Contains(holder))
                continue;
            holder.SetActive(true);
            holders.Add(holder);
        }
        return holders;
    }

    private void Stamp()
    {
        if (!InRange(choosenIndex, decalInfos.Length))
            return;
        decalInfos[choosenIndex].HitDecals();
        decalInfos[choosenIndex].Owner.SetActive(false);
    }

    public override void OnStateActive()
    {
        if (carActionData is null)
            return;
        if (StoredIndex() is not { } index || !InRange(index, decalInfos.Length))
        {
            DecorRandom();
            StoreChoice();
            return;
        }
        Choose(index);
        if (index != 0)
            HitDecals();
    }

    public override void DecorRandom()
    {
        choosenIndex = RandomIndex(decalInfos.Length);
        if (choosenIndex == 0)
            return;
        Choose(choosenIndex);
        HitDecals();
    }

    /// <summary>Stamps the chosen decal on the restored car.</summary>
    public void HitDecals()
    {
        CarActionHandler.ExcludeObjects(decalParts);
        var holders = ShowHolders();
        foreach (var part in decalParts)
            EnsurePaintable(part).Enabled = true;
        Stamp();
        foreach (var holder in holders)
            holder.SetActive(false);
        CarActionHandler.RemoveExcludeObjects(decalParts);
        CarDecorManager.Instance?.CombineMesh(false);
    }

    public void ToDecalLayer(bool on)
    {
        foreach (var part in decalParts)
            Layers3D.Set(part, on ? CarLayers.Paintable : CarLayers.Car);
    }

    public void ChangeLayer()
    {
        foreach (var part in decalParts)
            Layers3D.SetRecursive(part, CarLayers.ExcludeCombine);
    }

    /// <summary>
    /// Bakes stamped decals while content is prepared: parts that took no paint share one material of their name, and
    /// the paint layers go. Paint here lives in the mesh's vertices, not in a texture, so there is no picture to copy
    /// into the material's decal.
    /// </summary>
    public void RemoveDecalFeature()
    {
        noneDecalList = [];
        foreach (var part in decalParts)
        {
            if (
                !part.ActiveInHierarchy
                || part.GetComponent<MeshRenderer3D>() is not { SharedMaterial: { } shared } renderer
            )
                continue;
            var paintable = part.GetComponent<PaintableMesh3D>();
            var counter = part.GetComponent<PaintChangeCounter>();
            if (counter is not null)
            {
                if (counter.Ratio <= 0f)
                    ShareUnpainted(renderer, shared);
                counter.Destroy();
            }
            paintable?.Destroy();
        }
    }

    private void ShareUnpainted(MeshRenderer3D renderer, Material3D shared)
    {
        if (noneDecalList.FirstOrDefault(m => m.Name == shared.Name) is { } same)
            renderer.SharedMaterial = same;
        else
            noneDecalList.Add(shared);
    }
}
