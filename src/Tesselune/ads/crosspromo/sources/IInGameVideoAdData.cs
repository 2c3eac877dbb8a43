/*
 * Adds nothing to ICrossPromoAdData, but gives in-game video promotions their own type.
 */
using Modules.Advertising;

namespace CrossPromo.Sources;

public interface IInGameVideoAdData : ICrossPromoAdData
{
}
