// A project that works closely with the messages can link this file.
global using Garnock.Protocol;
global using Garnock.Protocol.Commands;
global using Garnock.Protocol.Commands.Isolated;
global using Garnock.Protocol.Commands.Isolated.Events;
global using Garnock.Protocol.Commands.Isolated.Ratings;
global using Garnock.Protocol.Commands.Isolated.Regatta;
global using Garnock.Protocol.Commands.ShareProfile;
global using Garnock.Protocol.Events;
global using Garnock.Protocol.Events.Gifts;
global using Garnock.Protocol.Events.Mail;
global using Garnock.Protocol.Events.Payments;
global using Garnock.Protocol.Events.Rating;
global using Garnock.Protocol.Types;
