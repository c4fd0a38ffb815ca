using Skidvale.Content.Effects;
using Skidvale.Core;

namespace Skidvale.Content.Vans;

/// <summary>Hands the van templates, pictures and effects to the game's resource lists.</summary>
public static class VanContent
{
    /// <summary>
    /// Fills <c>rorurArray</c> (templates "Rorur_1" … "Rorur_45"), <c>rorurUIArray</c>, <c>boxUIArray</c>,
    /// <c>rorurFxArray</c> (the effects the van table names) and adds the general effects ("Fx_Skid_Base",
    /// "Fx_Unlock_Ing", "Fx_Unlock_End") to <c>fxArray</c>. Meshes are built when a van is first copied.
    /// </summary>
    public static void Fill(ResourcesCaching r)
    {
        r.rorurArray = VanModels.CreateTemplates();
        r.rorurUIArray = VanPictures.CreateAll();
        r.boxUIArray = BoxPictures.CreateAll();
        r.rorurFxArray = VanEffects.CreateVanEffects();
        r.fxArray.AddRange(VanEffects.CreateGeneralEffects());
    }
}
