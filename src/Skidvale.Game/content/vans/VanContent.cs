using Skidvale.Content.Effects;
using Skidvale.Core;

namespace Skidvale.Content.Vans;

/// <summary>Hands the van templates, pictures and effects to the game's resource lists.</summary>
public static class VanContent
{
    /// <summary>
    /// Fills <c>rorurArray</c> (templates "Rorur_1" … "Rorur_45"), <c>rorurUIArray</c>, <c>boxUIArray</c>,
    /// <c>rorurFxArray</c> (the effects the van table names) and adds the new-van view's effects ("Fx_Unlock_Ing",
    /// "Fx_Unlock_End") to <c>fxArray</c>. The van meshes are built here too, so that opening
    /// the garage (which copies every van for its showcase) does not stall.
    /// </summary>
    public static void Fill(ResourcesCaching r)
    {
        VanModels.Prepare();
        r.rorurArray = VanModels.CreateTemplates();
        r.rorurUIArray = VanPictures.CreateAll();
        r.boxUIArray = BoxPictures.CreateAll();
        r.rorurFxArray = VanEffects.CreateVanEffects();
        r.fxArray.AddRange(VanEffects.CreateGeneralEffects());
    }
}
