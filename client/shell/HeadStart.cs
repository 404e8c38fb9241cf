namespace Zarvikon.Game;

/// <summary>
/// Makes what the first scene needs on other cores while the window opens. All of it is made once and shared, so the
/// scene finds it ready, or makes it itself and meets any failure there.
/// </summary>
public static class HeadStart
{
    public static Task Begin() =>
        Task.WhenAll(
            Task.Run(() => ShippedBalance.Hash),
            Task.Run(() => RecordJson.Copy(new BaseLayout())),
            Task.Run(() => (Texture.Load(BaseGround.DeckPicture), Texture.Load(BaseGround.WastePicture))),
            Task.Run(() =>
            {
                foreach (var definition in ShippedBalance.Buildings.All)
                    BuildingModels.Find(definition.model);
            })
        );
}
